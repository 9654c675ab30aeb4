namespace Mosslight.Game.Meta;

/// <summary>Announces a feature that has just opened. Its argument is the <see cref="UnlockIdType"/>.</summary>
[Panel(PanelType.UNLOCKTIPS)]
public sealed class UnlockTipsPanel : BaseUIPanel
{
    private const float DegreesPerSecond = -100;

    private float angle;

    public override void onInit()
    {
        OnClick("Close", OnClickClose);
        Utils.SetImageLanguage(Require<Image>("Image"));
        SetText("Tips1", Utils.GLan(TextId.TapToContinueAfterUnlock));
    }

    public override void onShow(object[] param)
    {
        var feature = param is [int id, ..] && UnlockConfig.Find(id) is { icon: not "" } row ? row : null;
        SetText("Background/Tips3", feature == null ? "" : Utils.GLan(feature.desc));
        SetVisible("Background/Image", feature != null);
        if (feature != null) SetSprite("Background/Image", feature.icon, ResPath.NEWMAIN_IMG);
    }

    /// <summary>Features that opened together are announced one after another, in this same pop-up.</summary>
    private void OnClickClose()
    {
        if (GamesManager.unlockMgr.NextAnnouncement() is { } next) onShow([next]);
        else Close();
    }

    public override void onUpdate(float deltaTime)
    {
        angle += DegreesPerSecond * World.Clock.Delta;
        Child("Background/Light").LocalAngles = new Vector3(0, 0, angle);
    }
}
