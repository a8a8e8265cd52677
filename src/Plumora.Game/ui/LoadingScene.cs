using Plumora.Engine.Scenes;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// The loading screen: a bar that fills over 4.5 s while the game scene loads behind it, a bar that
/// follows the load, and a black cover a moment before the game scene takes over. The switch waits
/// for both: the full 4.5 s and the load at 90 %.
/// </summary>
public sealed class LoadingScene : GameBehaviour
{
    public const float Minimum_Seconds = 4.5f;
    public const float Cover_Seconds = 0.1f;

    /// <summary>Follows the load's progress.</summary>
    public Image? Image;
    /// <summary>Fills from 0 to 1 over <see cref="Minimum_Seconds"/>.</summary>
    public Image? fill;
    public Image? blackImage;
    public string level = "";
    public AsyncOperation? async;
    public bool allow1;
    public bool allow2;
    public float n;
    public int value;
    public int id;

    public LoadingScene() => id = 1;

    protected override void Start()
    {
        Time.timeScale = 1;
        allow1 = false;
        allow2 = false;
        fill!.DOFillAmount(0, 0).OnComplete(() =>
        {
            async = World.Scenes.LoadSceneAsync(level);
            async.allowSceneActivation = false;
            _Loading();
        });
        fill!.DOFillAmount(1, Minimum_Seconds).SetEase(Ease.Linear).OnComplete(() => allow1 = true);
    }

    public void _Loading()
    {
        var p = async!.progress;
        if (p >= 0.9f)
        {
            Image!.fillAmount = 1;
            allow2 = true;
        }
        else
        {
            Image!.fillAmount = p;
            Invoke(nameof(_Loading), 0);
        }
    }

    protected override void FixedUpdate()
    {
        if (!allow1 || !allow2) return;
        allow1 = false;
        allow2 = false;
        Invoke(nameof(onblackscreen), 0);
        Invoke(nameof(activation), Cover_Seconds);
    }

    public void activation() => async!.allowSceneActivation = true;

    public void onblackscreen() => blackImage!.gameObject.SetActive(true);
}
