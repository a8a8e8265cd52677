using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Game.eggs;

namespace Plumora.Game.scenes;

/// <summary>
/// The egg object the pool copies: a root tagged "Egg_Parent"; child 0 the egg itself with its
/// tap logic, animator (hatch clip ending in the hatch event) and collider, holding its ground
/// shadow; child 1 the ring that flashes out when the egg lands.
/// </summary>
public static class EggTemplate
{
    public const string HatchClip = "Egg_Hatch";
    public const float HatchLength = 0.6f;
    static readonly Vector3 HandRest = new(0.45f, -0.3f, -0.05f);

    public static GameObject Make(World w)
    {
        var root = new GameObject(w, "Egg") { tag = "Egg_Parent" };
        root.transform.localScale = TreeLayout.EggScale;

        var egg = GameObject.Create(w, "Egg_Body", root.transform);
        WorldBuild.Picture(egg, GameSprites.Egg, SortingLayerNames.Bird, 5);
        var click = egg.AddComponent<Egg_Click>();
        click.first_one = GameSprites.Egg;
        var collider = egg.AddComponent<CircleCollider2D>();
        collider.radius = 0.75f;
        egg.AddComponent<Egg_Event_Handler>();
        var animator = egg.AddComponent<Animator>();
        animator.AddClip(Hatch());
        animator.AddTransition("Egg_Animation", true, HatchClip);
        animator.enabled = false;
        click.My_Animator = animator;

        var ground = GameObject.Create(w, "Egg_Ground_Shadow", egg.transform);
        ground.transform.localPosition = new Vector3(0, -0.72f, 0.01f);
        WorldBuild.Picture(ground, GameSprites.EggGroundShadow, SortingLayerNames.Bird, 4);

        click.Hand = WorldBuild.HandHint(w, egg.transform, HandRest).gameObject;

        var flash = GameObject.Create(w, "Egg_Flash", root.transform);
        var flashRenderer = WorldBuild.Picture(flash, GameSprites.EggFlash, SortingLayerNames.Effects);
        flash.SetActive(false);
        click.Shadow = flashRenderer;
        return root;
    }

    /// <summary>The egg wobbles, cracks, swells and pops; its last frame hatches the bird.</summary>
    static AnimationClip Hatch()
    {
        var clip = new AnimationClip(HatchClip, HatchLength);
        clip.AddCurve("", AnimatedProperty.LocalRotation,
            new Keyframe(0f, 0f), new Keyframe(0.08f, 12f), new Keyframe(0.16f, -12f), new Keyframe(0.24f, 10f),
            new Keyframe(0.32f, -10f), new Keyframe(0.4f, 6f), new Keyframe(0.46f, 0f));
        clip.AddSpriteCurve("", (0f, GameSprites.Egg), (0.3f, GameSprites.EggCracked));
        clip.AddCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0f, 1f), new Keyframe(0.46f, 1f), new Keyframe(0.6f, 1.25f));
        clip.AddCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0f, 1f), new Keyframe(0.46f, 1f), new Keyframe(0.6f, 1.25f));
        clip.AddCurve("", AnimatedProperty.ColorAlpha, new Keyframe(0f, 1f), new Keyframe(0.48f, 1f), new Keyframe(0.6f, 0f));
        clip.AddEvent(HatchLength, nameof(Egg_Event_Handler.Animation_Stop));
        return clip;
    }
}
