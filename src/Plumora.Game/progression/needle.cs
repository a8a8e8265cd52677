using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Tweening;

namespace Plumora.Game.progression;

#pragma warning disable CS8981 // the needle's published name is lower case
/// <summary>
/// The pointer over the wheel's top: once the wheel stands, it reads the sector its trigger
/// touches (sectors are named by their index), snaps that sector's centre under itself and hands
/// the index to the dialog. It reads once a spin.
/// </summary>
public sealed class needle : GameBehaviour
#pragma warning restore CS8981
{
    public const string Sector_Tag = "Wheel_Sector";
    public const float Sector_Degrees = 60f;
    public const float Snap_Seconds = 0.5f;

    public spinner? _spinner;
    public float my_value;
    /// <summary>The result of this spin has been taken.</summary>
    public bool stop;
    /// <summary>A spin was started and not read yet.</summary>
    public new bool Start;

    protected override void OnEnable() => stop = false;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (stop || !Start || _spinner is not { isStoped: true } wheel) return;
        if (other.gameObject.tag != Sector_Tag) return;
        if (!int.TryParse(other.gameObject.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return;
        my_value = index;
        stop = true;
        Snap(wheel.Wheel ?? wheel.transform, index);
        (Spin_Wheel_Handler.instance ?? throw new InvalidOperationException("The spin wheel dialog is missing from the scene.")).Give_Reward(index);
    }

    // The wheel has turned many times round: bring its angle into one turn first, so the
    // half-second snap moves it by less than a sector instead of unwinding every turn.
    static void Snap(Transform face, int index)
    {
        face.localRotation = Wrap(face.localRotation);
        face.DOLocalRotate(-Sector_Degrees * index, Snap_Seconds);
    }

    /// <summary>The angle in (−180, 180].</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }
}
