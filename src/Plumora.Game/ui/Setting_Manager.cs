using Plumora.Game.economy;

namespace Plumora.Game.ui;

/// <summary>The settings panel's state: whether two-finger scrolling is in force and switched on.</summary>
public sealed class Setting_Manager : GameBehaviour
{
    [SceneStatic] public static Setting_Manager? instance;

    /// <summary>Two-finger scrolling may apply: true once the tutorial's scroll hint has started.</summary>
    public bool Double_Status;
    /// <summary>The two-finger switch as last read or set.</summary>
    public bool Double_Touch_;

    protected override void Awake()
    {
        instance = this;
        var k = Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
        Double_Status = k.Get_Tutorial_Properties().Sroll_Status;
        Double_Touch_ = k.Get_Double_Touch() != 0;
    }
}
