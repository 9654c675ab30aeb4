namespace Mosslight.Piloting;

// The screens that interrupt a run.
public sealed partial class Pilot
{
    private const int MostTaps = 100;

    /// <summary>Seconds between two taps on a screen that the pilot does not know.</summary>
    private const float ReadingSeconds = 0.3f;

    /// <summary>These ask for nothing.</summary>
    private static readonly int[] Scenery =
    [
        PanelType.FIGHT, PanelType.ROCKER, PanelType.LOADING, PanelType.STAGESPLASH, PanelType.RECONNECT,
        PanelType.MAIN, PanelType.CHAPTER,
    ];

    /// <summary>The kinds of skill that win fights, the best first.</summary>
    private static readonly int[] FavouriteSkills =
    [
        BuffType.DOUBLEACTION, BuffType.ADDATRACK, BuffType.ATACKCHANGE, BuffType.ATTR, BuffType.BULLETBUFF,
        BuffType.BOUNCE, BuffType.THROUGH, BuffType.CALLPET,
    ];

    private int blindTaps;

    /// <summary>The frontmost screen that waits for the player: of two on one layer, the one opened later.</summary>
    private static BaseUIPanel? Prompt => GamesManager.uiMgr.OpenPanels
        .Where(panel => panel.BaseUI is { Active: true } && !Scenery.Contains(panel.PanelId))
        .OrderBy(panel => panel.PanelConf.layer)
        .LastOrDefault();

    /// <summary>The cards on which the skill reel stops, once it has.</summary>
    public List<SkillItem> OfferedSkills()
    {
        var reel = Find(PanelType.SKILL, "SkillTable").Require<LoopView>();
        WaitUntil(() => reel._content.Offset.Y == reel.tarPosY);
        var drawn = reel.Cells.OfType<SkillItem>().Where(card => card.index >= SkillPanel.FillerCount);
        return [.. drawn.OrderBy(card => card.index)];
    }

    /// <summary>Of the skills that raise a number, those that make the hero hit harder or sooner come first.</summary>
    private static readonly int[] StrikingNumbers =
        [AttributeType.ATTACK, AttributeType.ATTACK_SPEED, AttributeType.CRIT_PR];

    private static int LikingFor(SkillItem card)
    {
        var buff = BuffConfig.Get(SkillPoolConfig.Get(((ChooseSkillData)card.dataSource!).Id).buffId);
        int kind = FavouriteSkills.IndexOf(buff.bufftype) is >= 0 and var rank ? FavouriteSkills.Length - rank : 0;
        bool striking = buff.bufftype == BuffType.ATTR && buff.param1 is [var number, ..] && StrikingNumbers.Contains(number);
        return 2 * kind + (striking ? 1 : 0);
    }

    private Pilot Answer(BaseUIPanel prompt, FightStyle style) => prompt.PanelId switch
    {
        PanelType.SKILL => Tap(OfferedSkills().MaxBy(LikingFor)!.Object),
        PanelType.RELIVE when style.TakesHelp => Choose(prompt, "obj/btn_video"),
        PanelType.RELIVE => WaitUntilClosed(PanelType.RELIVE),
        PanelType.FREEADDHP => Choose(prompt, style.TakesHelp ? "btnExchange" : "btnEMoBack"),
        PanelType.SHOP or PanelType.STORYREWARD => AnswerStory(prompt),
        PanelType.ITEMPREVIEW => Choose(prompt, "Close"),
        _ => TapAnything(prompt),
    };

    private Pilot Choose(BaseUIPanel prompt, string path) => Tap(prompt.PanelId, path).WaitUntilClosed(prompt.PanelId);

    /// <summary>Taps the screen's controls in turn, which gets through any comic, dialogue or announcement.</summary>
    private Pilot TapAnything(BaseUIPanel prompt)
    {
        var points = prompt.BaseUI!.GetAllBelow<IClickHandler>()
            .Select(control => PointOn(((Behaviour)control).Object)).OfType<Vector2>().ToList();
        if (points.Count > 0) TapAt(points[blindTaps++ % points.Count]);
        return Wait(ReadingSeconds);
    }
}
