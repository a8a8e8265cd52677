using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Game.ads;

/// <summary>
/// The little film an ad plays, made of the game's own pictures: an egg wobbles and hatches, two
/// birds of a breed fly together and merge into the next with a burst, and coins rise from the new
/// bird. One round lasts <see cref="Round_Seconds"/> and the next round shows younger breeds
/// further up the tree. Its pose is worked out from the time shown alone, so the overlay drives it
/// on real time while the game's own time stands still.
/// </summary>
public sealed class Ad_Clip : GameBehaviour
{
    public const float Round_Seconds = 6f;
    const float Hatch_End = 2f, Merge_End = 4.2f;
    const float Bird_Gap = 270f;

    public RectTransform? Egg, Hatched, Left_Bird, Right_Bird, Merged, Glow;
    public RectTransform[] Sparks = [];
    public RectTransform[] Coins = [];
    public Image? Hatched_Picture, Left_Picture, Right_Picture, Merged_Picture;
    public Text? Caption;
    /// <summary>The bird pictures by breed, breed 1 first.</summary>
    public Sprite[] Portraits = [];

    /// <summary>Puts every picture where it stands <paramref name="seconds"/> into the clip.</summary>
    public void Show(float seconds)
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds)) seconds = 0;
        int round = (int)(seconds / Round_Seconds);
        float u = seconds - round * Round_Seconds;
        int breed = BreedOf(round);
        SetBreeds(breed);

        shown.Clear();
        if (u < Hatch_End) HatchPose(u);
        else if (u < Merge_End) MergePose(u - Hatch_End);
        else CoinsPose(u - Merge_End);

        // Only what this moment uses is on; a picture left out of it goes off.
        foreach (var rt in Pictures())
            if (rt != null && rt.gameObject.activeSelf != shown.Contains(rt)) rt.gameObject.SetActive(shown.Contains(rt));
    }

    readonly HashSet<RectTransform> shown = new();

    IEnumerable<RectTransform?> Pictures()
    {
        yield return Egg;
        yield return Hatched;
        yield return Left_Bird;
        yield return Right_Bird;
        yield return Merged;
        yield return Glow;
        foreach (var s in Sparks) yield return s;
        foreach (var c in Coins) yield return c;
    }

    /// <summary>The breed hatched in a round; the merge makes the one after it.</summary>
    int BreedOf(int round)
    {
        int breeds = Math.Max(2, Portraits.Length);
        return 1 + round * 3 % (breeds - 1);
    }

    void SetBreeds(int breed)
    {
        if (Portraits.Length == 0) return;
        var bird = Portraits[Math.Clamp(breed - 1, 0, Portraits.Length - 1)];
        var next = Portraits[Math.Clamp(breed, 0, Portraits.Length - 1)];
        if (Hatched_Picture != null) Hatched_Picture.sprite = bird;
        if (Left_Picture != null) Left_Picture.sprite = bird;
        if (Right_Picture != null) Right_Picture.sprite = bird;
        if (Merged_Picture != null) Merged_Picture.sprite = next;
    }

    // The egg rocks harder and harder, flashes and gives way to the bird.
    void HatchPose(float u)
    {
        SetCaption("Hatch an egg");
        const float Crack = 1.45f;
        if (u < Crack + 0.2f && Egg != null)
        {
            shown.Add(Egg);
            float strength = 4f + 16f * (u / Crack);
            Egg.localRotation = MathF.Sin(u * 19f) * strength;
            float pop = u < Crack ? 1f : 1f - (u - Crack) / 0.2f;
            Egg.localScale = new Vector3(pop, pop, 1);
            Egg.anchoredPosition = new Vector2(0, MathF.Abs(MathF.Sin(u * 9.5f)) * 14f * (u / Crack));
        }
        if (u >= Crack)
        {
            Flash(u - Crack, 0.6f);
            PopIn(Hatched, u - Crack - 0.1f, 0.4f, Vector2.Zero);
        }
    }

    // The two birds glide in from both sides, meet with a burst, and the next breed springs up.
    void MergePose(float u)
    {
        SetCaption("Merge two birds");
        const float Meet = 1f;
        if (u < Meet)
        {
            float k = EaseCurves.Evaluate(Ease.InQuad, u / Meet);
            float x = Bird_Gap * (1f - k);
            float hop = MathF.Abs(MathF.Sin(u * 10f)) * 20f;
            Place(Left_Bird, new Vector2(-x, hop), 0.85f, Math.Min(1f, u * 5f));
            Place(Right_Bird, new Vector2(x, hop), 0.85f, Math.Min(1f, u * 5f));
            if (Right_Bird != null) Right_Bird.localScale = new Vector3(-0.85f, 0.85f, 1);
            return;
        }
        float after = u - Meet;
        Flash(after, 0.7f);
        for (int i = 0; i < Sparks.Length; i++)
        {
            float k = Math.Clamp(after / 0.7f, 0, 1);
            if (k >= 1) break;
            float angle = i * MathF.Tau / Sparks.Length;
            float r = 60f + 360f * EaseCurves.Evaluate(Ease.OutQuad, k);
            Place(Sparks[i], new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, 1.2f - 0.6f * k, 1f - k);
            Sparks[i].localRotation = 200f * k;
        }
        PopIn(Merged, after, 0.35f, Vector2.Zero);
    }

    // Coins rise from the new bird, one after another, and fade near the top.
    void CoinsPose(float u)
    {
        SetCaption("Watch the coins roll in");
        if (Merged != null)
        {
            Place(Merged, new Vector2(0, MathF.Sin(u * 6f) * 10f), 1f, 1f);
        }
        for (int i = 0; i < Coins.Length; i++)
        {
            float k = (u - i * 0.22f) / 0.9f;
            if (k < 0 || k >= 1) continue;
            float side = (i % 2 == 0 ? -1 : 1) * (70f + 30f * (i % 3));
            Place(Coins[i], new Vector2(side * k, 60f + 330f * EaseCurves.Evaluate(Ease.OutQuad, k)), 1f, k < 0.7f ? 1f : (1f - k) / 0.3f);
        }
    }

    void Flash(float since, float length)
    {
        if (Glow == null || since < 0 || since >= length) return;
        float k = since / length;
        Place(Glow, Vector2.Zero, 0.6f + 0.6f * k, 1f - k);
        Glow.localRotation = 40f * k;
    }

    void PopIn(RectTransform? rt, float since, float length, Vector2 at)
    {
        if (rt == null || since < 0) return;
        float s = EaseCurves.Evaluate(Ease.OutBack, Math.Min(1f, since / length));
        Place(rt, at, s, 1f);
    }

    void Place(RectTransform? rt, Vector2 at, float scale, float alpha)
    {
        if (rt == null) return;
        shown.Add(rt);
        rt.anchoredPosition = at;
        rt.localRotation = 0;
        rt.localScale = new Vector3(scale, scale, 1);
        if (rt.gameObject.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(Math.Clamp(alpha, 0, 1));
    }

    void SetCaption(string text)
    {
        if (Caption != null) Caption.text = text;
    }
}
