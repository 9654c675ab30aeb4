using Mosslight.Game.Config;
using Mosslight.Game.Core;
using Mosslight.Game.Ui;

namespace Mosslight.Desktop;

/// <summary>
/// What the host shows where a phone would show adverts: quiet scenes of the isles, over all of the game's screens.
/// </summary>
public sealed class Adverts
{
    public const float VideoSeconds = 4, PosterSeconds = 3;

    /// <summary>Above every panel, below the toasts.</summary>
    private const int Order = 900;

    private readonly SceneObject owner = new(nameof(Adverts));

    public static Adverts Instance => World.Service<Adverts>();

    // Each is null unless it is on the screen.
    public SceneObject? Video { get => field.OrNull(); private set; }
    public SceneObject? Poster { get => field.OrNull(); private set; }
    public SceneObject? Banner { get => field.OrNull(); private set; }

    public void NextFrame(Action action) => Tween.Wait(owner, 0, action);

    /// <param name="onEnd">Hears whether it was watched to its end.</param>
    public void ShowVideo(Action onClick, Action<bool> onEnd)
    {
        Video?.Destroy();
        Video = Play(nameof(Video), VideoSeconds, onClick, onEnd);
    }

    /// <summary>Serves as the interstitial and as the splash.</summary>
    public void ShowPoster(Action onClick, Action? onEnd = null, SceneObject? container = null)
    {
        Poster?.Destroy();
        Poster = Play(nameof(Poster), PosterSeconds, onClick, _ => onEnd?.Invoke(), container);
    }

    public void SetBanner(bool isShown, Action onClick)
    {
        Banner?.Destroy();
        if (isShown) Banner = Open(nameof(Banner), onClick);
    }

    private static SceneObject? Open(string template, Action onClick, SceneObject? container = null)
    {
        var parent = container ?? GameMain.Instance.UICanvas.Object;
        var advert = World.Resources.Load<Template>($"{ResPath.UI_PREFAB}host/{template}")?.Instantiate(parent);
        advert?.Lift(Order);
        advert?.OnClick("Picture", onClick);
        return advert;
    }

    /// <summary>An advert that ends when its bar is full, or when it is closed.</summary>
    private static SceneObject? Play(
        string template, float seconds, Action onClick, Action<bool> onEnd, SceneObject? container = null)
    {
        if (Open(template, onClick, container) is not { } advert) return null;
        var bar = advert.Require<Image>("Time/Fill");
        Tween.Value(advert, 0, 1, seconds, share => bar.FillAmount = share)
            .Eased(Ease.Linear)
            .OnComplete(() => End(true));
        advert.OnClick("Close", () => End(false));
        return advert;

        void End(bool isWatched)
        {
            advert.Destroy();
            onEnd(isWatched);
        }
    }
}
