namespace Mosslight.Game.Meta;

/// <summary>
/// The last guide that this device saw finished, kept so that a report the server missed is made again.
/// </summary>
public sealed class CAccountFinishedGuide : Message
{
    public int finishGuideId;

    public CAccountFinishedGuide() => respCode = 0;
}

/// <summary>The client's copy of <see cref="GuideNotify"/>.</summary>
public sealed class CGuideNotify : Message
{
    public int guideId;
}

/// <summary>The client's form of <see cref="GuideDoneReq"/>.</summary>
public sealed class CGuideDoneReq : Message
{
    public int guideId;
}

/// <summary>The client's form of <see cref="GuideDoneResp"/>.</summary>
public sealed class CGuideDoneResp : Message
{
    public int guideId;
}

/// <summary>One step of a guide: its row, and whether the guide panel has it.</summary>
public sealed class GuideStepInfo(GuideConfig guideCon)
{
    public GuideConfig guideCon = guideCon;
    public bool isDoing;
}

/// <summary>A guide that is not finished yet, with the steps that are left, the running one first.</summary>
public sealed class GuideInfo
{
    public readonly int guideId;
    public readonly List<GuideStepInfo> guideStepInfos = [];

    /// <summary>Every row of the guide, in the order of the keys, each step with a copy of its own.</summary>
    public GuideInfo(int guideId)
    {
        this.guideId = guideId;
        for (int key = 1; key <= GuideConfig.Rows.Count; key++)
        {
            if (GuideConfig.getInfo(key) is { } row && row.guideId == guideId) guideStepInfos.Add(new GuideStepInfo(row));
        }
    }

    public GuideStepInfo? FirstStep => guideStepInfos.Count > 0 ? guideStepInfos[0] : null;
}
