namespace Mosslight.Game.Chapter;

/// <summary>The next pursuit, across the top of the chapter screen. A tap on it opens the whole list.</summary>
internal sealed class PursuitBanner
{
    private readonly SceneObject _top;

    public PursuitBanner(SceneObject top)
    {
        _top = top;
        top.SetText("Text1", Utils.GLan(TextId.NextPursuit));
        top.OnClick("", () => GamesManager.uiMgr.OpenUI(PanelType.PURSUIT));
    }

    public void RefreshPursuit()
    {
        var pursuit = Modules.Pursuit.GetNextPursuitData();
        _top.Active = pursuit != null;
        if (pursuit == null) return;

        if (PursuitConfig.Find(pursuit.pursuitId) is { } row)
        {
            _top.SetText("Text2", Utils.GLan(row.description));
            _top.SetText("Text1", $"{pursuit.StatusText()}：{pursuit.num}/{row.limit}");
            _top.Require<Label>("Text1").Color = PursuitLook.ProgressColor(pursuit.status != ClaimStatus.InProgress);
        }
        pursuit.ShowReward(_top.Child("Item"));

        // It stays pressable while its goal is locked: the hub then says what opens it.
        pursuit.ShowButton(_top.Child("Button"));
        _top.OnClick("Button", pursuit.ClaimOrGo);
    }
}
