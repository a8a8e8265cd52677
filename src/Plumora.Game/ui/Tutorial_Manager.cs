using Plumora.Engine.Core;
using Plumora.Engine.Tweening;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;

namespace Plumora.Game.ui;

/// <summary>
/// The first-run tutorial's live side: how many egg and bird hands this run has shown, the bird
/// hint on new birds, and the scroll step with its demonstration once the second floor is reached.
/// </summary>
public sealed class Tutorial_Manager : GameBehaviour
{
    [SceneStatic] public static Tutorial_Manager? instance;

    public Tutorial_Properties Properties = new();
    public GameObject? Scroll_Hand;
    public int Egg_Hand_Count, Bird_Hand_Count, Merge_Count;
    public bool Current_active_Egg_Hand, Current_active_Bird_Hand;
    public bool Current_Merge_Bird_Hand;

    // The hands this run put up. A new player follows one hand at a time, so none shows while another is up.
    GameObject? eggHand, birdHand;
    Bird? mergeBird;
    Nest_Manager? mergeFloor;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        Egg_Hand_Count = Bird_Hand_Count = Merge_Count = 0;
        instance = this;
        Properties = K.Get_Tutorial_Properties();
    }

    protected override void Start()
    {
        Round_Check();
    }

    int SecondFloorMin => Game_Controller.instance is { Nest_Managers.Length: > 1 } hub ? hub.Nest_Managers[1].Min : int.MaxValue;

    void Set_Scroll_Target(bool value)
    {
        if (UI_Manager.Instance?.Background_Movement_Image is { } handle) handle.raycastTarget = value;
    }

    /// <summary>Brings back a scroll hint that was due when the game was last left.</summary>
    public void Round_Check()
    {
        Properties = K.Get_Tutorial_Properties();
        Set_Scroll_Target(Properties.Sroll_Status);
        if (K.Get_Current_Hightest_Creature() < SecondFloorMin) return;
        if (Properties.Sroll_Status && Properties.Scroll_Hand_Animation_Status)
        {
            Show_Scroll_Hand();
            K.Set_Tutorial_Properties(Properties);
        }
    }

    // The scroll hand is the last lesson; the quick-tap hint makes way for it.
    void Show_Scroll_Hand()
    {
        Quick_Tap.instance?.Hand_Off();
        Scroll_Hand?.SetActive(true);
        Set_Scroll_Target(true);
    }

    /// <summary>Whether a pointing hand is in view now: an egg, bird, merging, scroll or quick-tap hand.</summary>
    public bool Hand_In_View() =>
        Up(eggHand) || Up(birdHand) || Up(mergeBird?.Hand) || Up(Scroll_Hand) || Up(Quick_Tap.instance?.Hand);

    static bool Up(GameObject? hand) => hand != null && hand.activeInHierarchy;

    /// <summary>The bird whose bird hand is up now, or null.</summary>
    public Bird? Bird_With_Hand_Up()
    {
        if (!Up(birdHand) || birdHand == Merge_Hand) return null;
        var owner = birdHand!.transform.parent?.parent?.gameObject.GetComponent<Bird>();
        return owner is { Tutorial_Status: true } ? owner : null;
    }

    /// <summary>The hand that strokes the merging hint now, or null.</summary>
    public GameObject? Merge_Hand => mergeBird?.Hand;

    /// <summary>Puts up an egg's hand when the run has one left and no other hand is up.</summary>
    public bool Show_Egg_Hand(GameObject hand)
    {
        if (Egg_Hand_Count > 1 || Current_active_Egg_Hand || Hand_In_View()) return false;
        hand.SetActive(true);
        eggHand = hand;
        Egg_Hand_Count++;
        Current_active_Egg_Hand = true;
        return true;
    }

    /// <summary>The merging hint starts with <paramref name="owner"/>'s hand on <paramref name="floor"/>.</summary>
    public void Merge_Hint_Started(Bird owner, Nest_Manager floor)
    {
        mergeBird = owner;
        mergeFloor = floor;
        Current_Merge_Bird_Hand = true;
    }

    /// <summary>The merging hint is over (the first merge, or its pair is gone): its hand goes home, hidden.</summary>
    public void Merge_Hint_Done()
    {
        if (mergeFloor != null) mergeFloor.My_Merging_Hand_Animation_Status = false;
        mergeBird?.Hand_Home();
        mergeBird = null;
        mergeFloor = null;
        Current_Merge_Bird_Hand = false;
    }

    /// <summary>Every new bird may carry the bird hint; only breed 1 shows it.</summary>
    public void Bird_Tutorial_Check(Bird bird)
    {
        var t = K.Get_Tutorial_Properties();
        if (!t.show_bird_hand_animation) return;
        if (t.bird_hand_appearance <= 1 && !t.Currently_Showing_Bird_Animation)
        {
            t.bird_hand_appearance++;
            t.Currently_Showing_Egg_Animation = true;
            K.Set_Tutorial_Properties(t);
            // A breed above 1 is marked but shows no hand, so it does not use up one of the run's two.
            if (Bird_Hand_Count <= 1 && !Current_active_Bird_Hand && bird.id == 1 && bird.Hand != null && !Hand_In_View())
            {
                Bird_Hand_Count++;
                bird.Hand.SetActive(true);
                birdHand = bird.Hand;
                Current_active_Bird_Hand = true;
                Quick_Tap.instance?.Give_Time();
            }
            bird.Tutorial_Status = true;
        }
        else if (t.bird_hand_appearance > 1)
        {
            t.show_bird_hand_animation = false;
            K.Set_Tutorial_Properties(t);
        }
    }

    /// <summary>The new-bird dialog was tapped: the first bird of the second floor starts the scroll step.</summary>
    public void Check_Scroll_HandAnimation()
    {
        if (K.Get_Current_Hightest_Creature() < SecondFloorMin) return;
        var t = K.Get_Tutorial_Properties();
        if (t.Sroll_Status) return;
        t.Sroll_Status = true;
        t.Scroll_Hand_Animation_Status = true;
        Scroll_Slide_Animation();
        var stored = K.Get_Tutorial_Properties();
        t.Spin_Wheel = stored.Spin_Wheel;
        t.Drag = true;
        K.Set_Tutorial_Properties(t);
        Properties = t;
    }

    /// <summary>The tree rises by 10 and comes back over 4 s to show it can scroll, then the hand shows how.</summary>
    public void Scroll_Slide_Animation()
    {
        var tree = Game_Controller.instance?.Ultimate_Parent;
        if (tree != null)
        {
            var mover = tree.GetComponent<BackGround_Movement>();
            World.Tweens.Pause(tree.transform);
            mover?.SetAllowMovement(false);
            tree.transform.DOMoveY(10f, 2f).SetEase(Ease.Linear).OnComplete(() =>
                tree.transform.DOMoveY(0f, 2f).SetEase(Ease.Linear).OnComplete(() =>
                {
                    mover?.SetAllowMovement(true);
                    Show_Scroll_Hand();
                }));
        }
        var t = K.Get_Tutorial_Properties();
        t.Spin_Wheel = true;
        K.Set_Tutorial_Properties(t);
        progression.Spin_Wheel_Handler.instance?.Spin_Wheel_Check();
    }

    /// <summary>A press on the tree while no dialog is open ends the scroll hint.</summary>
    public void On_Tree_Press()
    {
        if (Scroll_Hand != null && Scroll_Hand.activeSelf) analytics.My_Game_Analytics.instance?.Tutorial(3);
        Scroll_Hand_Animation_Close();
    }

    public void Scroll_Hand_Animation_Close()
    {
        var t = K.Get_Tutorial_Properties();
        t.Scroll_Hand_Animation_Status = false;
        Scroll_Hand?.SetActive(false);
        K.Set_Tutorial_Properties(t);
    }
}
