namespace Mosslight.Game.Ui;

/// <summary>
/// Shows toasts: short messages that rise from the middle of the screen, above every panel, and vanish.
/// </summary>
public sealed class TipsManager : BaseManager
{
    public const string White = "#FFFFFF";

    /// <summary>Counted down in milliseconds, so in effect a toast shows in the next pass.</summary>
    public const float DelayStep = 0.2f;

    public const float RiseSeconds = 0.5f;

    private const string Pool = "Tips";
    private const float RiseHeight = 100;

    private readonly List<TipsParam> _tipsList = [];

    /// <summary>Raised with each toast's text as it appears.</summary>
    public event Action<string>? Shown;

    /// <param name="color">Kept, not applied: a toast has its template's colour.</param>
    /// <param name="animTime">Seconds that it rises.</param>
    public void AddTips(string text, string color = White, float delayTime = DelayStep, float animTime = RiseSeconds) =>
        _tipsList.Add(new TipsParam(text, color, animTime) { Delay = (_tipsList.Count + 1) * delayTime });

    public override void init() => _tipsList.Clear();

    public override void dispose() => _tipsList.Clear();

    public override void update(float deltaTime)
    {
        for (int i = _tipsList.Count - 1; i >= 0; i--)
        {
            var tip = _tipsList[i];
            tip.Delay -= deltaTime;
            if (tip.Delay > 0) continue;
            _tipsList.RemoveAt(i);
            Show(tip, Pool + i);
        }
    }

    private void Show(TipsParam tip, string name)
    {
        if (ObjectPoolManager.Instance.Get(ResPath.TIPS_PREFAB, Pool) is not { } toast) return;
        toast.SetText("Background/Content", tip.Text);
        GamesManager.uiMgr.AttachTips(toast, name);
        toast.TweenLocalY(toast.LocalPosition.Y + RiseHeight, tip.AnimTime)
            .OnComplete(() => ObjectPoolManager.Instance.Release(Pool, toast));
        Shown?.Invoke(tip.Text);
    }

    private sealed record TipsParam(string Text, string Color, float AnimTime)
    {
        public float Delay { get; set; }
    }
}
