using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.economy;

namespace Plumora.Game.board;

/// <summary>
/// Keeps the side slider and the full-screen scroll area in step (either can be dragged; the
/// wheel moves the area), scrolls with the arrow, page and home/end keys, and holds the scroll
/// still while a bird is carried so the tree does not jump when the bird is let go. The arrow and
/// page keys go floor by floor (<see cref="Floor_Stops"/>), so a key never parks a row of nests
/// under the HUD.
/// </summary>
public sealed class Tree_Scroll_Control : GameBehaviour
{
    public ScrollRect? Area;
    public Slider? Side_Slider;
    public BackGround_Movement? B_M;
    /// <summary>Share of the whole range one arrow press moves when the tree has no floors to stop at.</summary>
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

        int direction = 0;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.PageUp)) direction -= 1;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.PageDown)) direction += 1;
        float? to = direction == 0 ? null : Step_From(Position, direction);
        if (Input.GetKeyDown(KeyCode.Home)) to = 0f;
        if (Input.GetKeyDown(KeyCode.End)) to = 1f;
        if (to is { } target)
        {
            Area.StopMovement();
            Position = target;
        }
    }

    /// <summary>Where a key step from <paramref name="position"/> goes: the next floor up (−1) or down (+1).</summary>
    public float Step_From(float position, int direction)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length;
        var stops = B_M != null && floors != null ? Floor_Stops.All(B_M, floors) : null;
        if (stops == null || stops.Count == 0) return Math.Clamp(position + direction * Key_Step, 0f, 1f);
        return Floor_Stops.Next(stops, position, direction);
    }

    protected override void LateUpdate()
    {
        if (!frozen && Area?.content != null) freeAt = Area.content.anchoredPosition.Y;
    }
}
