using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.eggs;

/// <summary>The tap side of an egg or gift parcel: where it lies, what it carries and how it looks when fresh.</summary>
public sealed class Egg_Click : GameBehaviour
{
    public int Upcoming_Id;
    public int Tree_Row = 1;
    public Transform? My_Nest;
    public bool Gift_Egg;
    public bool never_again;
    public bool tutorial_Status;
    public Sprite? first_one;
    public SpriteRenderer? Shadow;
    public GameObject? Hand;
    public Animator? My_Animator;
    public Money TempMoney = new(0);
    public Game_Controller? G_C;

    protected override void Awake() => G_C = Game_Controller.instance;

    /// <summary>Readies a pooled egg for its next nest.</summary>
    public void My_Reset()
    {
        never_again = false;
        tutorial_Status = false;
        if (My_Animator != null)
        {
            My_Animator.SetBool("Egg_Animation", false);
            My_Animator.enabled = false;
        }
        // The hatch clip leaves the egg tilted, swollen and faded: a reused egg starts whole again.
        transform.localRotation = 0;
        transform.localScale = System.Numerics.Vector3.One;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (first_one != null) sprite.sprite = first_one;
            sprite.color = sprite.color.WithAlpha(1f);
        }
    }
}
