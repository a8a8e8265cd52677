/*
 * Joins two equal birds when their triggers overlap. OnTriggerStay2D checks the contact and asks
 * Combine_It; Animation then moves both birds apart and together again, and the second chain of
 * tweens to finish writes the number and hides the other bird. not_again blocks another join until
 * the first chain has ended.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Game.ui;

namespace Plumora.Game.birds;

/// <summary>
/// A join driven by touching triggers: an equal bird that is dropped onto this one bumps into it
/// and disappears while this one becomes the next breed. The tree's birds merge by drops instead.
/// </summary>
public sealed class Merge_Trriger : GameBehaviour
{
    public string Tag = "";
    public float Birds_Animation_Speed = 0.2f;
    public Vector3 My_Position;
    public bool Merge_Drop;
    public bool not_again;
    public Bird? My_Bird;

    protected override void Awake()
    {
        Merge_Drop = not_again = false;
        My_Position = transform.localPosition;
        My_Bird = GetComponent<Bird>();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.tag != Tag) return;
        go.tag = "Un";
        // The other bird must not join back with this one.
        if (go.GetComponent<Merge_Trriger>() is { } theirs) theirs.enabled = false;
        Merge_Drop = true;
        var otherBird = go.GetComponent<Bird>();
        var otherDrag = go.GetComponent<Drag_Sprite>();
        if (otherBird == null || otherDrag == null || My_Bird == null) return;
        // The other bird must have been released, no join may be running here, and this bird must
        // not be retagged by a partner. Combine_It is asked last, so it runs only when the rest
        // holds.
        if (!otherDrag.Drop || not_again || gameObject.tag == "Un" || !My_Bird.Combine_It(otherBird.id)) return;
        not_again = true;
        // The id is read after Combine_It has returned, so the label shows whatever value that
        // call left.
        Animation(go, My_Bird.id);
        otherDrag.Set_My_Position(My_Position);
        My_Vibration.VibrateIt(0);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.tag == Tag) Merge_Drop = false;
    }

    public void Animation(GameObject obj, int idd)
    {
        Ctx.Log.Info("number" + idd);
        transform.localPosition = My_Position;
        obj.transform.localPosition = My_Position;
        int back = 0;
        // Each of the two tween chains calls this once; only the second call cleans up, so the
        // other bird isn't hidden while one of them still moves.
        void Back()
        {
            not_again = false;
            if (++back < 2) return;
            obj.transform.localPosition = My_Position;
            Merge_Drop = false;
            if (transform.childCount > 0 && transform.GetChild(0).childCount > 0
                && transform.GetChild(0).GetChild(0).gameObject.GetComponent<TextMesh>() is { } label)
                label.text = idd.ToString(System.Globalization.CultureInfo.InvariantCulture);
            obj.transform.localPosition = new Vector3(1000, 1000, 1000);
            obj.SetActive(false);
        }
        float x = transform.localPosition.X, ox = obj.transform.localPosition.X;
        // From x = 0 this bird goes to -0.7 and back while the other goes to 0.7 and back, 0.2
        // seconds each way by default and 0.4 in all.
        transform.DOLocalMoveX(x - 0.7f, Birds_Animation_Speed).SetEase(Ease.InFlash)
            .OnComplete(() => transform.DOLocalMoveX(x, Birds_Animation_Speed).SetEase(Ease.InFlash).OnComplete(Back));
        obj.transform.DOLocalMoveX(ox + 0.7f, Birds_Animation_Speed).SetEase(Ease.InFlash)
            .OnComplete(() => obj.transform.DOLocalMoveX(ox, Birds_Animation_Speed).SetEase(Ease.InFlash).OnComplete(Back));
    }
}
