using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;

namespace Plumora.Game.board;

/// <summary>
/// Keeps the side slider and the full-screen scroll area in step (either can be dragged; the
/// wheel moves the area), scrolls with the arrow, page and home/end keys, and holds the scroll
/// still while a bird is carried so the tree does not jump when the bird is let go.
/// </summary>
public sealed class Tree_Scroll_Control : GameBehaviour
{
    public ScrollRect? Area;
    public Slider? Side_Slider;
    public BackGround_Movement? B_M;
    /// <summary>Share of the whole range one arrow press moves.</summary>
    public float Key_Step = 0.08f;

    bool frozen;
    float frozenAt;
    // Where the content stood when the last free frame ended: a hold that begins mid-frame
    // (a bird pressed) must not keep a wheel notch or slider move of that same frame.
    float freeAt;

    protected override void Start()
    {
        Side_Slider?.onValueChanged.AddListener(SliderMoved);
        Area?.onValueChanged.AddListener(_ => AreaMoved());
        AreaMoved();
        if (Area?.content != null) freeAt = Area.content.anchoredPosition.Y;
    }

    /// <summary>Scroll position from 0 (top of the tree) to 1 (bottom).</summary>
    public float Position
    {
        get => Area == null ? 0f : 1f - Area.verticalNormalizedPosition;
        set
        {
            if (Area == null) return;
            Area.verticalNormalizedPosition = 1f - Math.Clamp(value, 0f, 1f);
            AreaMoved();
        }
    }

    void SliderMoved(float v)
    {
        if (Area == null || frozen) return;
        Area.StopMovement();
        Area.verticalNormalizedPosition = 1f - v;
    }

    void AreaMoved() => Side_Slider?.SetValueWithoutNotify(Position);

    protected override void Update()
    {
        var content = Area?.content;
        if (Area == null || content == null) return;
        bool held = B_M != null && !B_M.Allow_Movement;
        if (held && !frozen)
        {
            frozen = true;
            frozenAt = freeAt;
        }
        else if (!held) frozen = false;
        if (frozen)
        {
            Area.StopMovement();
            if (content.anchoredPosition.Y != frozenAt)
            {
                content.anchoredPosition = new Vector2(content.anchoredPosition.X, frozenAt);
                AreaMoved();
            }
            return;
        }

        float step = 0;
        if (Input.GetKeyDown(KeyCode.UpArrow)) step -= Key_Step;
        if (Input.GetKeyDown(KeyCode.DownArrow)) step += Key_Step;
        if (Input.GetKeyDown(KeyCode.PageUp)) step -= 0.3f;
        if (Input.GetKeyDown(KeyCode.PageDown)) step += 0.3f;
        if (Input.GetKeyDown(KeyCode.Home)) step = -1f;
        if (Input.GetKeyDown(KeyCode.End)) step = 1f;
        if (step != 0)
        {
            Area.StopMovement();
            Position += step;
        }
    }

    protected override void LateUpdate()
    {
        if (!frozen && Area?.content != null) freeAt = Area.content.anchoredPosition.Y;
    }
}
