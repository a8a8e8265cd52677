/*
 * Writes a breed number in culture-independent digits on the TextMesh of a bird's first
 * grandchild; Awake publishes the instance so that bird creation can reach it.
 */
using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.board;

/// <summary>Writes a bird's breed number on its label.</summary>
public sealed class Bird_Breed_convertor : GameBehaviour
{
    [SceneStatic] public static Bird_Breed_convertor? instance;
    public Game_Controller? GC;

    protected override void Awake()
    {
        instance = this;
        GC = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
    }

    public void Convert_Bird_Int(int Breed_Number, GameObject bird)
    {
        // Both child levels must exist, while a missing TextMesh just leaves the bird without a
        // number.
        var label = bird.transform.GetChild(0).GetChild(0).gameObject.GetComponent<TextMesh>();
        if (label != null) label.text = Breed_Number.ToString(CultureInfo.InvariantCulture);
    }
}
