using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Screen-space UI: canvases by sorting order, each drawn depth-first in hierarchy order. A
/// graphic's colour is multiplied by the tint of the button that targets it and by the alpha of
/// every canvas group above it. Below a <see cref="RectMask2D"/> drawing is clipped to the
/// mask's rectangle, and to the overlap of all masks when they nest. Components that are not
/// graphics but draw in the UI (particle systems) take their turn in the same order.
/// </summary>
public sealed class UiRenderer
{
    readonly Dictionary<Type, IUiDrawPass> passes = new();
    readonly Dictionary<Type, IUiComponentPass> componentPasses = new();
    readonly List<Canvas> canvases = new();
    readonly Dictionary<Graphic, Color> buttonTints = new(ReferenceEqualityComparer.Instance);
    readonly Vector3[] corners = new Vector3[4];

    public void Add(IUiDrawPass pass) => passes[pass.GraphicType] = pass;
    public void Add(IUiComponentPass pass) => componentPasses[pass.ComponentType] = pass;

    public void Render(World world, RenderContext context)
    {
        canvases.Clear();
        var all = world.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i].isActiveAndEnabled && all[i].transform.parent == null) canvases.Add(all[i]);
        SortBySortingOrder(canvases);

        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var ppu = RenderContext.UiPixelsPerUnit(canvas);
            buttonTints.Clear();
            CollectButtonTints(canvas.transform);
            Visit(canvas.transform, 1f, ppu, canvas.scaleFactor, context, null, isRoot: true);
        }
    }

    // Stable, so canvases with equal order keep the order they were enabled in.
    static void SortBySortingOrder(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].sortingOrder > c.sortingOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }

    void CollectButtonTints(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Button { enabled: true, targetGraphic: { } target } button)
                buttonTints[target] = button.CurrentTint;
        for (int i = 0; i < t.childCount; i++) CollectButtonTints(t.GetChild(i));
    }

    /// <summary>
    /// Picture pixels per unit for a graphic under a scaled parent: a layer scaled up a hundredfold
    /// (say, tree-sized pictures shown in a dialog) needs sharper pictures. Powers of two only, so a
    /// pulsing or growing element never asks for a fresh picture every frame.
    /// </summary>
    public static float ScaledPixelsPerUnit(float ppu, float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale)) return ppu;
        var step = MathF.Round(MathF.Log2(scale));
        return step == 0 ? ppu : ppu * MathF.Pow(2, step);
    }

    void Visit(Transform t, float groupAlpha, float ppu, float canvasScale, RenderContext context, ScissorRect? clip, bool isRoot = false, float scale = 1f)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (!isRoot)
        {
            var s = t.localScale;
            scale *= MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
        var graphicPpu = ScaledPixelsPerUnit(ppu, scale);
        var components = go.Components;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { enabled: true } group) groupAlpha *= group.alpha;
            else if (components[i] is RectMask2D { enabled: true }) masks = true;
        }
        if (groupAlpha <= 0) return;

        var outerClip = clip;
        bool clipsHere = false;
        if (masks && t is RectTransform maskRect)
        {
            maskRect.GetWorldCorners(corners);
            var own = ScissorRect.Around(ScreenQuad.FromYUp(corners[0], corners[1], corners[2], corners[3], context.ViewHeight));
            var inner = own.Intersect(clip ?? new ScissorRect(0, 0, context.ViewWidth, context.ViewHeight));
            if (inner.IsEmpty) return; // nothing below it can show
            clip = inner;
            clipsHere = true;
            Raylib_cs.Raylib.BeginScissorMode(inner.X, inner.Y, inner.Width, inner.Height);
        }

        var rt = t as RectTransform;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Graphic { enabled: true } g)
            {
                if (rt == null || !passes.TryGetValue(g.GetType(), out var pass)) continue;
                var tint = buttonTints.TryGetValue(g, out var bt) ? bt : Color.white;
                tint = tint with { a = tint.a * groupAlpha };
                rt.GetWorldCorners(corners);
                var quad = ScreenQuad.FromYUp(corners[0], corners[1], corners[2], corners[3], context.ViewHeight);
                var size = rt.size;
                try { pass.Draw(g, new UiDrawState(quad, size.X, size.Y, tint, graphicPpu), context); }
                catch (Exception e) { context.ReportOnce(g.GetType().Name + ":" + e.GetType().Name, $"Drawing {g} failed.", e); }
            }
            else if (componentPasses.TryGetValue(component.GetType(), out var componentPass))
            {
                try { componentPass.Draw(component, new UiComponentState(groupAlpha, ppu, canvasScale), context); }
                catch (Exception e) { context.ReportOnce(component.GetType().Name + ":" + e.GetType().Name, $"Drawing {component} failed.", e); }
            }
        }
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), groupAlpha, ppu, canvasScale, context, clip, false, scale);

        if (clipsHere)
        {
            if (outerClip is { } o) Raylib_cs.Raylib.BeginScissorMode(o.X, o.Y, o.Width, o.Height);
            else Raylib_cs.Raylib.EndScissorMode();
        }
    }
}
