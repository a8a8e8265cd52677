using Plumora.Engine.Audio;
using Plumora.Engine.UI;
using Plumora.Game.economy;

namespace Plumora.Game.ui;

/// <summary>
/// The settings panel: four switches (music, sound, vibration, two-finger scrolling), each shown
/// by a pair of on/off pictures drawn from the store. A tap writes the opposite of what is stored
/// and redraws from the store, so the pictures never disagree with it. Music and sound mute the
/// players listed here and no others.
/// </summary>
public sealed class Setting_Manager : GameBehaviour
{
    [SceneStatic] public static Setting_Manager? instance;

    /// <summary>Two-finger scrolling may apply: true once the tutorial's scroll hint has started.</summary>
    public bool Double_Status;
    /// <summary>The two-finger switch as last read or set.</summary>
    public bool Double_Touch_;

    public Image? M_On, M_Off, S_On, S_Off, V_On, V_Off, D_On, D_Off;
    /// <summary>The music players.</summary>
    public AudioSource?[] Music_ = [];
    /// <summary>The sound-effect players.</summary>
    public AudioSource?[] Sound_ = [];

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        Double_Status = K.Get_Tutorial_Properties().Sroll_Status;
        Double_Touch_ = K.Get_Double_Touch() != 0;
    }

    protected override void OnEnable()
    {
        Update_Music();
        Update_Sound();
        Update_Heptic_Vibration();
        Update_Touch();
    }

    public void Click_Music()
    {
        K.Set_Music(Opposite(K.Get_Music()));
        Update_Music();
    }

    public void Click_Sound()
    {
        K.Set_Sound(Opposite(K.Get_Sound()));
        Update_Sound();
    }

    public void Click_Vibration()
    {
        K.Set_Vibration(Opposite(K.Get_Vibration()));
        Update_Heptic_Vibration();
    }

    public void Click_Touch()
    {
        var value = Opposite(K.Get_Double_Touch());
        K.Set_Double_Touch(value);
        Double_Touch_ = value != 0;
        Update_Touch();
    }

    public void Update_Music()
    {
        Show(K.Get_Music(), M_On, M_Off);
        Update_Music_();
    }

    public void Update_Music_() => Mute(Music_, K.Get_Music() != 1);

    public void Update_Sound()
    {
        Show(K.Get_Sound(), S_On, S_Off);
        Update_Sound_();
    }

    public void Update_Sound_() => Mute(Sound_, K.Get_Sound() != 1);

    public void Update_Heptic_Vibration() => Show(K.Get_Vibration(), V_On, V_Off);

    public void Update_Touch()
    {
        Show(K.Get_Double_Touch(), D_On, D_Off);
        Double_Status = K.Get_Tutorial_Properties().Sroll_Status;
    }

    /// <summary>Two-finger scrolling is in force: switched on, and the scroll hint has been shown.</summary>
    public static bool Two_Finger_Scrolling => instance is { Double_Status: true, Double_Touch_: true };

    // Anything but 1 reads as off, so a stray value flips to on rather than sticking.
    static int Opposite(int stored) => stored == 1 ? 0 : 1;

    static void Show(int stored, Image? on, Image? off)
    {
        bool isOn = stored == 1;
        on?.gameObject.SetActive(isOn);
        off?.gameObject.SetActive(!isOn);
    }

    static void Mute(AudioSource?[] sources, bool mute)
    {
        foreach (var s in sources)
            if (s != null && !s.IsDestroyed) s.mute = mute;
    }
}
