/*
 * Shows a hint hand under a bottom-floor bird when the player has gone without a bonus tap. Awake
 * starts the clock and arms the check if the hint is due, Update waits and then calls find_bird
 * once, and Give_Time restarts the wait. The allow flag ties these together: while it is false,
 * Update does nothing.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Platform.Time;

namespace Plumora.Game.eggs;

/// <summary>Teaches the bonus tap: once the tutorial is over, a hand points at a bottom bird when no bonus tap came for a while.</summary>
public sealed class Quick_Tap : GameBehaviour
{
    [SceneStatic] public static Quick_Tap? instance;

    public DateTime Last_Press_Time;
    public TimeSpan timePassed;
    public bool allow;
    public GameObject? Hand;
    public Vector3 pos;
    public Bird? bird;
    public bool okay, all;
    public GameObject? obj;
    public float time_left;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    /// <summary>
    /// Needs a stored quick-tap value of 0 and a finished tutorial; Update relies on allow and does
    /// not ask again.
    /// </summary>
    bool Due => K.Get_Quick_Tap() == 0 && K.Get_Tutorial_Properties().Finished;

    protected override void Awake()
    {
        instance = this;
        Last_Press_Time = Ctx.Clock.LocalNow();
        allow = Due;
    }

    protected override void Update()
    {
        if (!allow) return;
        timePassed = Ctx.Clock.LocalNow() - Last_Press_Time;
        if (timePassed.Seconds >= 21)
        {
            find_bird();
            // Disarmed even if find_bird showed nothing, so the search does not repeat each frame.
            allow = false;
        }
    }

    /// <summary>
    /// Hides the hand and begins a new wait, but leaves everything as it is when the hint is not
    /// due.
    /// </summary>
    public void Give_Time()
    {
        if (!Due) return;
        Last_Press_Time = Ctx.Clock.LocalNow();
        Hand_Off();
        allow = true;
    }

    public void Hand_Off() => Hand?.SetActive(false);

    public void Start_Again() => allow = true;

    /// <summary>
    /// Picks the first bird on floor 0 whose own hand is not showing. One bird with an active hand
    /// sets okay and suppresses the hint, as does a tutorial hand in view.
    /// </summary>
    public void find_bird()
    {
        okay = all = false;
        obj = null;
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors == null || floors.Length == 0) return;
        var floor = floors[0].transform;
        for (int i = 0; i < floor.childCount; i++)
        {
            var nest = floor.GetChild(i);
            if (nest.childCount == 0 || nest.GetChild(0).gameObject.tag != "Bird") continue;
            bird = nest.GetChild(0).gameObject.GetComponent<Bird>();
            if (bird == null) continue;
            if (bird.Hand != null && bird.Hand.activeSelf) okay = true;
            else if (obj == null)
            {
                obj = bird.gameObject;
                all = true;
            }
        }
        if (!all || okay || obj == null || Hand == null) return;
        if (ui.Tutorial_Manager.instance?.Hand_In_View() == true) return;
        pos = obj.transform.position - new Vector3(0, 0.5f, 0);
        Hand.transform.position = pos;
        Hand.SetActive(true);
    }
}
