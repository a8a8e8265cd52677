/*
 * Assembles one complete bird and returns its root without a parent. BoardBuilder gives Make
 * itself to the bird pool as its Template, so birds are built on demand. The bird starts with the
 * first breed's body picture and capsule, while wings, eye and tail have no sprite yet. Child
 * indexes follow the order of creation, so label, body, sparkle and texts must be made in that
 * order. Make links the root's components with those on the body, and Animate adds the looping
 * clips.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.ui;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;

namespace Plumora.Game.scenes;

/// <summary>
/// The bird object the pool copies: root with the bird and its drag logic; child 0 the label
/// badge with its number; child 1 the body (touch capsule) with wing holders, eye, tail holder and
/// the tutorial hand; child 2 the merge sparkle; child 3 the floating tap texts.
/// </summary>
public static class BirdTemplate
{
    /// <summary>
    /// This sizes Bird.C_T and also counts the label objects made, so the array has no empty
    /// entries.
    /// </summary>
    public const int FloatingTexts = 4;
    /// <summary>The rim around a floating amount, in world units (its letters are 0.6 high).</summary>
    public const float FloatingTextRim = 0.06f;
    /// <summary>
    /// The hand is placed here and Bird.Hand_Position gets the same value, so the recorded rest
    /// position matches the real one.
    /// </summary>
    public static readonly Vector3 HandRest = new(0.55f, -0.35f, -0.05f);

    public static GameObject Make(World w)
    {
        var root = new GameObject(w, "Bird") { tag = "Bird" };
        var bird = root.AddComponent<Bird>();
        var drag = root.AddComponent<Drag_Sprite>();
        drag.Bird_Nest_Sit_Position = TreeLayout.BirdInNest;

        var label = GameObject.Create(w, "Label", root.transform);
        label.transform.localPosition = new Vector3(-0.95f, 0.95f, -0.1f);
        WorldBuild.Picture(label, GameSprites.BirdBadge, SortingLayerNames.Effects);
        WorldBuild.Label(GameObject.Create(w, "Breed_Label", label.transform), "1", 0.4f, Color.white, SortingLayerNames.Effects, 1);

        var body = GameObject.Create(w, "Body", root.transform);
        // The capsule is on this object and not on the root, so a hit reports the body; it
        // therefore carries the tag too.
        body.tag = "Bird";
        var bodyRenderer = Part(body, SortingLayerNames.Bird);
        bodyRenderer.sprite = BirdSprites.Bodies[0];
        var touch = body.AddComponent<Personal_Trigger_Enter>();
        // The touch component sits on the body, next to the collider, and needs these references
        // to reach the drag logic and the bird on the root.
        touch.MyParent = drag;
        touch.My_Bird = bird;
        var capsule = body.AddComponent<CapsuleCollider2D>();
        capsule.direction = CapsuleDirection2D.Horizontal;
        // A starting size from the first breed's row; the catalog holds the collider size of each
        // breed in Bird_Sizes.
        capsule.size = BreedTable.Rows[0].ColliderSize;

        var leftWing = Part(Holder(w, "Left_Wing_Holder", body.transform, "Left_Wing"), SortingLayerNames.Bird);
        var rightWing = Part(Holder(w, "Right_Wing_Holder", body.transform, "Right_Wing"), SortingLayerNames.Bird);
        var eye = Part(GameObject.Create(w, "Eye", body.transform), SortingLayerNames.Bird);
        Part(Holder(w, "Tail_Holder", body.transform, "Tail"), SortingLayerNames.Bird);
        // Holder returned the inner parts, so their parents are the holders to swing. Those
        // parents can't be null, as Holder has just created each part under one.
        Animate(body, leftWing.transform.parent!, rightWing.transform.parent!, eye.transform);

        var handRenderer = WorldBuild.HandHint(w, body.transform, HandRest);
        bird.Hand = handRenderer.gameObject;
        bird.Hand_Renderer = handRenderer;
        bird.Hand_Position = HandRest;

        var sparkle = GameObject.Create(w, "Sparkle", root.transform);
        Effects.Sparkle(sparkle, 0.9f);

        var texts = GameObject.Create(w, "Click_Texts", root.transform);
        texts.transform.localPosition = new Vector3(0, 0.2f, 0);
        bird.Click_Texts = texts;
        bird.C_T = new TextMesh[FloatingTexts];
        for (int i = 0; i < FloatingTexts; i++)
        {
            var t = WorldBuild.Label(GameObject.Create(w, "Click_Text_" + i, texts.transform), "", 0.6f, Color.blue, SortingLayerNames.Effects, 60);
            // A white rim keeps the blue (and the red double) amount readable on sky, leaves and bark.
            t.outlineColor = Color.white;
            t.outlineWidth = FloatingTextRim;
            var layer = t.gameObject.AddComponent<SordMyOrder>();
            layer.order = SortingLayerNames.Effects;
            // The texts start hidden and empty, so a new bird shows no amount.
            t.gameObject.SetActive(false);
            bird.C_T[i] = t;
        }
        return root;
    }

    /// <summary>Wing flaps swing the wing holders; the body bobs on the spot.</summary>
    static void Animate(GameObject body, Transform leftHolder, Transform rightHolder, Transform eye)
    {
        var anim = body.AddComponent<Bird_Animation>();
        anim.Body = body.transform;
        anim.Left_Wing = leftHolder;
        anim.Right_Wing = rightHolder;
        anim.Eyes = eye;
        anim.Left_Wing_Ani = Flap(leftHolder.gameObject, 1f);
        anim.Right_Wing_Ani = Flap(rightHolder.gameObject, -1f);
        var bob = new AnimationClip("Body_Bob", 1.1f, loop: true);
        // The curve sets the height itself, between 0 and 0.07, which fits a body resting at the
        // root's origin; a body placed elsewhere would jump there. Wings, eye, tail and hand are
        // its children and bob along, while the label stays still.
        bob.AddCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(0.55f, 0.07f), new Keyframe(1.1f, 0f));
        anim.Body_Ani = Player(body, bob);
    }

    /// <summary>
    /// The side mirrors the swing: with 1 the keys are 0, 16, 0, -6, 0 and with -1 they are 0, -16,
    /// 0, 6, 0, so the wings move against each other in step.
    /// </summary>
    static Animator Flap(GameObject holder, float side)
    {
        var clip = new AnimationClip("Wing_Flap", 0.6f, loop: true);
        clip.AddCurve("", AnimatedProperty.LocalRotation,
            new Keyframe(0f, 0f), new Keyframe(0.15f, side * 16f), new Keyframe(0.3f, 0f), new Keyframe(0.45f, side * -6f), new Keyframe(0.6f, 0f));
        return Player(holder, clip);
    }

    /// <summary>
    /// The default clip is chosen by name, so it is taken from the clip just added and the two
    /// can't differ.
    /// </summary>
    static Animator Player(GameObject go, AnimationClip clip)
    {
        var animator = go.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.defaultClip = clip.name;
        return animator;
    }

    /// <summary>
    /// Returns the inner part, not the holder. The clip turns the holder, which leaves the part's
    /// own position and rotation free for other uses.
    /// </summary>
    static GameObject Holder(World w, string name, Transform body, string partName)
    {
        var holder = GameObject.Create(w, name, body);
        return GameObject.Create(w, partName, holder.transform);
    }

    /// <summary>
    /// The renderer starts without a sprite; Make sets one on the body only.
    /// </summary>
    static SpriteRenderer Part(GameObject go, string layer) => WorldBuild.Picture(go, null, layer);
}
