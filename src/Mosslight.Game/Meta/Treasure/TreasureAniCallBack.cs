namespace Mosslight.Game.Meta;

/// <summary>
/// Sits on a chest (<c>ui/kit/chest</c>). When its animation throws the lid open, it lights the effects and, a moment
/// later, tells the screen on display to bring out the rewards.
/// </summary>
public sealed class TreasureAniCallBack : Behaviour
{
    private const string Lid = "Hop/Model/Body/rig/lid";
    private const string Glint = "1";

    // How long the chest of the opening screen outlasts that call, in milliseconds: until its last reward is out.
    private const float StayAfterOne = 100;
    private const float StayAfterTen = 1100;

    private float showRewarItemdAniTime = 500;
    private float hideBoxActive;
    private aniType anitype;
    private int idx = -1;

    public enum aniType { NONE, OPENBOX, HIDEBOX }

    private SceneObject? parentObj => Object.Parent;
    private SceneObject effectOpen => Object.Child("fx_ui_baoxiang_dakai");
    private SceneObject effectLight => Object.Child("fx_ui_baoxiang_light");

    private static UIManager Ui => GamesManager.uiMgr;

    /// <summary>What the opening screen is showing; none while it is closed.</summary>
    private static dataType Opening => Ui.IsExist(PanelType.BAOXIANGOPEN) ? Modules.Treasure.GetDataType : dataType.NONE;

    /// <param name="itemdAniTime">Milliseconds from the lid's opening to the rewards.</param>
    /// <param name="idx">Which of the card flip's chests this is.</param>
    public void setData(float itemdAniTime, int idx) => (showRewarItemdAniTime, this.idx) = (itemdAniTime, idx);

    /// <summary>Starts the animations.</summary>
    public void Open(float itemdAniTime, int idx)
    {
        setData(itemdAniTime, idx);
        SetAnimated(true);
    }

    /// <summary>Makes an opened chest ready for another time.</summary>
    public void Shut()
    {
        SetAnimated(false);
        anitype = aniType.NONE;
        effectOpen.Active = effectLight.Active = false;
        Object.Child(Lid).LocalRotation = Quaternion.Identity;
        parentObj?.Child(Glint).LocalScale = Vector3.One;
    }

    /// <summary>The event of the animation.</summary>
    public void OpenBoxShowActiveEffect()
    {
        effectOpen.Active = effectLight.Active = true;
        anitype = aniType.OPENBOX;
        GamesManager.audioMgr.PlaySound(SoundId.BoxOpens);
    }

    protected override void OnUpdate()
    {
        float passed = World.Clock.Delta * 1000;
        if (anitype == aniType.OPENBOX && (showRewarItemdAniTime -= passed) <= 0)
        {
            anitype = aniType.HIDEBOX;
            ShowRewards();
        }
        if (anitype == aniType.HIDEBOX && (hideBoxActive -= passed) <= 0)
        {
            anitype = aniType.NONE;
            if (Opening != dataType.NONE) parentObj?.Active = false;
        }
    }

    private void SetAnimated(bool isAnimated)
    {
        foreach (var part in parentObj?.Children ?? []) part.Get<Animator>()?.Enabled = isAnimated;
    }

    private void ShowRewards()
    {
        if (Opening == dataType.ZI) Tell(PanelType.BAOXIANGOPEN, UIEventType.SHOWZIREWARDITEM, StayAfterOne);
        else if (Opening == dataType.TEN) Tell(PanelType.BAOXIANGOPEN, UIEventType.SHOWTENREWARDITEM, StayAfterTen);
        else if (Ui.IsExist(PanelType.VICTORY)) Tell(PanelType.VICTORY, UIEventType.REFRESHVICTORYBOXANI, 0);
        else if (Ui.IsExist(PanelType.STORYREWARD) && GamesManager.adventureMgr.AdventurType == StoryBrRewardTypeType.FLOP)
            Tell(PanelType.STORYREWARD, UIEventType.REFRESHFANPAIBOXANI, 0, idx);
    }

    private void Tell(int panelId, string action, float stay, params object[] param)
    {
        Ui.OnEvent(panelId, action, param);
        hideBoxActive = stay;
    }
}
