/*
 * Starts as the state of a tutorial not yet begun; code such as Egg_Click gets a copy through
 * Keys, changes its fields and must pass it to Set_Tutorial_Properties, or the change is lost.
 */
namespace Plumora.Game.economy;

/// <summary>The tutorial progress record, stored as JSON; every reader gets its own copy.</summary>
[Serializable]
public sealed class Tutorial_Properties
{
    /// <summary>
    /// Egg_Click.Late_Start raises this from 0 to 2, then clears show_egg_hand_animation on a later
    /// call.
    /// </summary>
    public int egg_hand_appearance = 0;
    public bool show_egg_hand_animation = true;
    public bool Currently_Showing_Egg_Animation = false;
    public int bird_hand_appearance = 0;
    public bool show_bird_hand_animation = true;
    public bool Currently_Showing_Bird_Animation = false;
    public int scroll_hand_appearance = 0;
    public bool scroll_hand_animation = false;
    public bool Currently_Showing_Scrolling_Animation = false;
    public int merging_hand_Appearance = 0;
    public bool show_merging_hand_Appearance = false;
    public bool Currently_Showing_merging_hand_Appearance = false;
    public bool Drag = false;
    public bool Sroll_Status = false;
    public bool Scroll_Hand_Animation_Status = false;
    public bool Finished = false;
    public bool First_Time = true;
    public bool Spin_Wheel = false;
    public int howmany_times = 0;
}
