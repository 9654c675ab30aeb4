namespace Mosslight.Game.Meta;

/// <summary>Carries the tutorial's progress to and from the server; the <see cref="GuideManager"/> acts on it.</summary>
public sealed class GuideModule() : BaseModule(ModuleType.GUIDE)
{
    /// <summary>The server's latest word on the progress.</summary>
    public CGuideNotify? guideNotify { get; private set; }

    public override void AddListener()
    {
        RegisterMessage<GuideNotify>();
        RegisterMessage<GuideDoneResp>();
    }

    public override void Init() => guideNotify = new CGuideNotify();

    public override void Destroy() => guideNotify = null;

    /// <summary>Reports a guide as finished.</summary>
    public void SendGuide(int guideId)
    {
        Log.log($"SendGuide guideId:{guideId}");
        SendMessage(new GuideDoneReq { guideId = guideId });
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case GuideNotify progress:
                guideNotify = progress.CopyAs<CGuideNotify>();
                GamesManager.guideMgr.InitGuide(progress.guideId);
                break;
            case GuideDoneResp done:
                Log.log($"ReceiveGuide guideId:{done.guideId}");
                break;
        }
    }
}
