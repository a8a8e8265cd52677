using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;

namespace Plumora.Game.board;

/// <summary>A free camera for looking round the scene: arrow keys glide it up and down, a moving finger pans it.</summary>
public sealed class CameraController : GameBehaviour
{
    public float moveValue = 10;
    public float moveTime = 1;
    public Camera? myCamera;
    public float speed, limit;

    protected override void Start() => myCamera = GetComponent<Camera>();

    protected override void Update()
    {
        var p = transform.position;
        if (Input.GetKey(KeyCode.UpArrow) && p.X < 0.4f && p.Y < 821f)
            transform.DOMoveY(p.Y + moveValue, moveTime);
        if (Input.GetKey(KeyCode.DownArrow) && p.X > -0.4f)
            transform.DOMoveY(p.Y - moveValue, moveTime);
        if (Input.touchCount > 0 && Input.GetTouch(0) is { phase: TouchPhase.Moved } touch)
            transform.position += new System.Numerics.Vector3(0, -0.05f * touch.deltaPosition.Y - touch.deltaPosition.X, 0);
    }
}
