namespace Mosslight.Game.Chapter;

/// <summary>
/// The comic before a chapter's first run. Opens with [chapter id]; with [chapter id, true] it only shows the comic,
/// and no run follows.
/// </summary>
[Panel(PanelType.COMIC)]
public sealed class ComicPanel : BaseUIPanel
{
    /// <summary>A frame of the comic, and the milliseconds until it shows.</summary>
    public sealed class AnimatorInfo
    {
        public float time;
        public int id;
    }

    private const float LongestMilliseconds = 200_000, SkipOfferMilliseconds = 2000, SkipFadeSeconds = 0.3f;
    private const string ComicFolder = ResPath.UI_PREFAB + "comic/";

    /// <summary>The comic's last frame, which says how to go on.</summary>
    private const int HintFrame = 4;

    private readonly List<AnimatorInfo> infos = [];
    private SceneObject? _comic;
    private float time, intervalTime;
    private bool isPlay, isShowSkip, isDebug;

    public override void onInit()
    {
        OnClick("background", OnBackgroundTapped);
        OnClick("btn", End);
    }

    public override void onShow(object[] param)
    {
        if (param is not [int chapterId, .. var rest])
        {
            Close();
            return;
        }

        (isDebug, time) = (rest is [true, ..], LongestMilliseconds);
        OfferSkip(false);
        if (StagechapterConfig.Find(chapterId) is not { } row) return;

        infos.AddRange(row.aniratio.Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => new AnimatorInfo { time = pair[0], id = pair[1] }));
        _comic = World.Resources.Load<Template>(ComicFolder + row.animation)?.Instantiate(Child("com"));
        isPlay = _comic != null;
        ShowFrame(0);
    }

    public override void onUpdate(float deltaTime)
    {
        if (!isPlay) return;
        if (isShowSkip && (intervalTime -= deltaTime) <= 0) OfferSkip(false);
        ReturnHint();
        foreach (var frame in infos)
        {
            if ((frame.time -= deltaTime) <= 0) ShowFrame(frame.id);
        }
        infos.RemoveAll(frame => frame.time <= 0);
        if ((time -= deltaTime) <= 0) End();
    }

    public override void onDestroy()
    {
        (_comic, isPlay) = (null, false);
        infos.Clear();
    }

    /// <summary>While the button is offered, the hint that led to it gives way.</summary>
    private void ShowFrame(int id) => _comic?.Find($"{id}")?.Active = id != HintFrame || !isShowSkip;

    private void OnBackgroundTapped()
    {
        if (!isShowSkip) OfferSkip(true);
    }

    private void OfferSkip(bool isOffered)
    {
        (isShowSkip, intervalTime) = (isOffered, SkipOfferMilliseconds);
        var fade = Require<FadeGroup>("btn");
        fade.TakesClicks = isOffered;
        fade.Object.CancelTweens();
        fade.TweenAlpha(isOffered ? 1 : 0, SkipFadeSeconds);
        if (isOffered && _comic?.Find($"{HintFrame}") is { } hint) hint.Active = false;
    }

    /// <summary>The hint comes back once the button has faded away, so that the two never overlap.</summary>
    private void ReturnHint()
    {
        if (isShowSkip || Require<FadeGroup>("btn").Alpha > 0.01f) return;
        if (_comic?.Find($"{HintFrame}") is { Active: false } hint && infos.TrueForAll(frame => frame.id != HintFrame))
        {
            hint.Active = true;
        }
    }

    private void End()
    {
        isPlay = false;
        Close();
        if (!isDebug) GamesManager.uiMgr.OpenUI(PanelType.LOADING);
    }
}
