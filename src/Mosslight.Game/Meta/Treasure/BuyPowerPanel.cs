namespace Mosslight.Game.Meta;

/// <summary>Stamina for diamonds or for a video, each a few times a day and only while the lamp is not full.</summary>
public sealed class BuyPowerPanel : BaseUIPanel
{
    /// <summary>Whether the video button waits for its cool-down to end.</summary>
    private bool _isUpdate;

    private static int Gain => GlobalConfig.buyPowerGainPowerNum[0];
    private static int Price => GlobalConfig.buyPowerGainPowerNum[1];
    private static bool HasRoom => Modules.Player.CRoleData.physical < Modules.Player.CRoleData.physicalMax;

    public override void onInit()
    {
        SetText("Title", Utils.GLan(TextId.MoreStamina));
        SetText("Video/Text", Utils.GLan(TextId.StaminaForVideo));
        OnClick("Diamond", OnClickBuy);
        OnClick("Video", OnClickVideo);
        OnClick("Close", Close);
    }

    public override void onShow(object[] param)
    {
        SetText("BuyGainNum", $"x{Gain}");
        SetText("Diamond/Text", $"x{Price}");
        SetText("VideoGainNum", $"x{GlobalConfig.watchVideoGainPowerNum}");
        RefreshStatus();
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH_BUY_PHYSICAL) RefreshStatus();
        return null;
    }

    public override void onUpdate(float deltaTime)
    {
        if (_isUpdate) RefreshAdStatus();
    }

    public override void onDestroy() => _isUpdate = false;

    private void RefreshStatus()
    {
        Require<Button>("Diamond").Interactable = HasRoom && Modules.Treasure.BuyPhysicalNotify.dBPData.count > 0;
        RefreshAdStatus();
    }

    private void RefreshAdStatus()
    {
        var videos = Modules.Treasure.BuyPhysicalNotify.aBPData;
        bool isOffered = HasRoom && videos.count > 0;
        if (isOffered) _isUpdate = videos.counting > 0;
        Require<Button>("Video").Interactable = isOffered && !_isUpdate;
    }

    private static void OnClickBuy()
    {
        if (Utils.IsCost(ItemId.Diamond, Price, true)) Modules.Treasure.SendBuyPhysicalReq();
    }

    private static void OnClickVideo() =>
        PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADPHYSICAL, Modules.Treasure.SendAdBuyPhysicalReq);
}
