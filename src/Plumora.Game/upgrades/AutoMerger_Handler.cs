using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>
/// The auto merger: counts its period down in game time, fills the HUD bar, and when the period
/// is over asks the bottom floor to merge a pair. With no pair it waits, full, until a new bird
/// hatches or lands from a gift. The On/Off switch pauses it; the choice is stored.
/// </summary>
public sealed class AutoMerger_Handler : GameBehaviour
{
    public float timeLeft = 10;
    /// <summary>The countdown runs only while set (a scene switch).</summary>
    public bool bool_Allow = true;
    /// <summary>The period is over and a merge waits for a pair.</summary>
    public bool Mergering_Time;
    /// <summary>The player has switched it off.</summary>
    public bool Stop;
    /// <summary>The two faces of the switch: <c>On</c> shows while it runs, <c>Off</c> while it is paused.</summary>
    public Button? On, Off;

    float min, max;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        Mergering_Time = false;
        float period = K.Get_Auto_Merger_Time();
        timeLeft = max = period;
        min = 0;
        Update_Merger_Status();
    }

    protected override void Update()
    {
        var hud = UI_Manager.Instance;
        if (hud?.Auto_Merger_Obj is not { activeSelf: true } widget || !widget.activeInHierarchy) return;
        if (!bool_Allow || Mergering_Time || Stop) return;
        timeLeft -= Time.deltaTime * Synchronizer.Speed;
        if (hud.Auto_Merger_Bar != null)
        {
            float t = max > min ? Math.Clamp((timeLeft - min) / (max - min), 0f, 1f) : 0f;
            hud.Auto_Merger_Bar.fillAmount = 1f - t;
        }
        if (timeLeft < 0)
        {
            Mergering_Time = true;
            Automerge_Check();
        }
    }

    /// <summary>A waiting merge is tried on the bottom floor, unless the merger is paused.</summary>
    public void Automerge_Check()
    {
        if (!Mergering_Time || Stop) return;
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors == null || floors.Length == 0) return;
        floors[0].GetComponent<Nest_Manager>()?.Auto_Merging_Check();
    }

    /// <summary>A pair was found: a full period starts again.</summary>
    public void Reset_Time()
    {
        Mergering_Time = false;
        timeLeft = max = K.Get_Auto_Merger_Time();
        min = 0;
    }

    public void Set_Stop(bool value)
    {
        Stop = value;
        // The stored switch reads 1 while the merger runs.
        K.Set_Auto_Merger_On_Off(value ? 0 : 1);
    }

    /// <summary>Restores the stored switch at start.</summary>
    public void Update_Merger_Status()
    {
        if (K.Get_Auto_Merger_On_Off() != 0) Switch_On();
        else Switch_Off();
    }

    /// <summary>The switch's "on" action: runs the merger and shows the On face, however often it is called.</summary>
    public void Switch_On()
    {
        Faces(on: true);
        Set_Stop(false);
    }

    /// <summary>The switch's "off" action: pauses the merger and shows the Off face, however often it is called.</summary>
    public void Switch_Off()
    {
        Faces(on: false);
        Set_Stop(true);
    }

    void Faces(bool on)
    {
        On?.gameObject.SetActive(on);
        Off?.gameObject.SetActive(!on);
    }
}
