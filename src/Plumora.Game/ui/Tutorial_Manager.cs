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
            Scroll_Hand?.SetActive(true);
            Set_Scroll_Target(true);
            K.Set_Tutorial_Properties(Properties);
        }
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
            if (Bird_Hand_Count <= 1 && !Current_active_Bird_Hand)
            {
                Bird_Hand_Count++;
                bird.Hand?.SetActive(true);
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
                    Scroll_Hand?.SetActive(true);
                    Set_Scroll_Target(true);
                }));
        }
        var t = K.Get_Tutorial_Properties();
        t.Spin_Wheel = true;
        K.Set_Tutorial_Properties(t);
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
