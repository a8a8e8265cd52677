using Plumora.Engine.Core;

namespace Plumora.Game.progression;

#pragma warning disable CS8981 // the wheel's published name is lower case
/// <summary>
/// The prize wheel's turning, on fixed steps: a spin starts at 15° a step, speeds up to 20° and
/// then slows by a random 0.3 to 0.5° a step until it stands; the needle then reads it.
/// </summary>
public sealed class spinner : GameBehaviour
#pragma warning restore CS8981
{
    public const float Start_Step = 15f;
    public const float Top_Step = 20f;
    public const float Speed_Up = 0.1f;
    public const float Min_Reducer = 0.3f, Max_Reducer = 0.5f;

    public needle? Ned;
    /// <summary>The turning picture (the six sectors); the spinner's own object when none is set.</summary>
    public Transform? Wheel;
    /// <summary>The close control, hidden while the wheel turns.</summary>
    public GameObject? Close_btn;
    public float reducer;
    public float multiplierr;
    public bool round1 = true;
    public bool isStoped = true;

    Transform Face => Wheel ?? transform;

    /// <summary>True from a spin's start until it stands still.</summary>
    public bool Turning => !isStoped;

    public void Spin()
    {
        multiplierr = Start_Step;
        reducer = Min_Reducer + (float)World.Random.NextDouble() * (Max_Reducer - Min_Reducer);
        round1 = false;
        isStoped = false;
        if (Ned != null)
        {
            Ned.stop = false;
            Ned.Start = true;
        }
        Close_btn?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (multiplierr > 0) Face.localRotation += multiplierr;
        else isStoped = true;
        if (multiplierr < Top_Step && !round1) multiplierr += Speed_Up;
        else
        {
            round1 = true;
            if (multiplierr > 0) multiplierr -= reducer;
        }
    }

    // Opening the dialog shows the wheel standing, ready for a spin.
    protected override void OnEnable()
    {
        round1 = true;
        if (Ned != null) Ned.Start = false;
        var handler = Spin_Wheel_Handler.instance;
        handler?.Claim_Btn?.gameObject.SetActive(false);
        handler?.Spin_Button?.gameObject.SetActive(true);
    }
}
