using System.Collections;
using Plumora.Engine.Routines;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>Writes a message into a text letter by letter: a frame, then <see cref="letterPause"/> seconds, after each.</summary>
public sealed class TevraAutoType : GameBehaviour
{
    public float letterPause = 0.2f;
    public string message = "";

    /// <summary>Empties <paramref name="txt"/> and types <paramref name="messg"/> into it; a second call while one types adds to the same text.</summary>
    public void typeText(Text txt, string messg)
    {
        message = messg;
        txt.text = "";
        StartCoroutine(TypeText(txt, messg));
    }

    IEnumerator TypeText(Text txt, string letters)
    {
        foreach (var letter in letters)
        {
            txt.text += letter;
            yield return null;
            yield return new WaitForSeconds(letterPause);
        }
    }
}
