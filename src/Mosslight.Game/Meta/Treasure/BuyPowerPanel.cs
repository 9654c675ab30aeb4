namespace Mosslight.Game.Meta;

/// <summary>Stamina for diamonds or for a video, each a few times a day and only while the lamp is not full.</summary>
[Panel(PanelType.BUYPOWER)]
public sealed class BuyPowerPanel : BaseUIPanel
{
    // Registered after the modules exist, and reused at every opening.
    private readonly PlayerModule _playerModule = Modules.Player;
    private readonly TreasureModule _treasureModule = Modules.Treasure;

    private Label? _title, _buyGainNum, _videoGainNum, _diamondNum;
    private Button? _buyButton, _videoButton, _closeButton;

    /// <summary>Whether the video button waits for its cool-down to end.</summary>
    private bool _isUpdate;

    private static int Gain => GlobalConfig.buyPowerGainPowerNum[0];
    private static int Price => GlobalConfig.buyPowerGainPowerNum[1];
    private bool HasRoom => _playerModule.CRoleData.physical < _playerModule.CRoleData.physicalMax;

    public override void onInit()
    {
        (_title, _buyGainNum, _videoGainNum) =
            (Require<Label>("Title"), Require<Label>("BuyGainNum"), Require<Label>("VideoGainNum"));
        (_buyButton, _diamondNum) = (Require<Button>("Diamond"), Require<Label>("Diamond/Text"));
        (_videoButton, _closeButton) = (Require<Button>("Video"), Require<Button>("Close"));
        Utils.SetTxtLanguage(_title, TextId.MoreStamina);
        SetText("Video/Text", Utils.GLan(TextId.StaminaForVideo));
        OnClick("Diamond", OnClickBuy);
        OnClick("Video", OnClickVideo);
        OnClick("Close", Close);
    }

    public override void onShow(object[] param)
    {
        _buyGainNum?.Text = $"x{Gain}";
        _diamondNum?.Text = $"x{Price}";
        _videoGainNum?.Text = $"x{GlobalConfig.watchVideoGainPowerNum}";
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

    public override void onDestroy()
    {
        _isUpdate = false;
        _buyButton?.ClearListeners();
        _videoButton?.ClearListeners();
        _closeButton?.ClearListeners();
        (_title, _buyGainNum, _videoGainNum, _diamondNum) = (null, null, null, null);
        (_buyButton, _videoButton, _closeButton) = (null, null, null);
    }

    private void RefreshStatus()
    {
        _buyButton?.Interactable = HasRoom && _treasureModule.BuyPhysicalNotify.dBPData.count > 0;
        RefreshAdStatus();
    }

    /// <summary>A button that waits for the cool-down is looked at again every frame, until it wakes.</summary>
    private void RefreshAdStatus()
    {
        var videos = _treasureModule.BuyPhysicalNotify.aBPData;
        if (!HasRoom || videos.count <= 0)
        {
            _videoButton?.Interactable = false;
            return;
        }
        bool isReady = videos.counting <= 0;
        _videoButton?.Interactable = isReady;
        _isUpdate = !isReady;
    }

    /// <summary>Too few diamonds: the cost check says so, and nothing is sent.</summary>
    private void OnClickBuy()
    {
        if (Utils.IsCost(ItemId.Diamond, Price, true)) _treasureModule.SendBuyPhysicalReq();
    }

    private void OnClickVideo() =>
        PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADPHYSICAL, _treasureModule.SendAdBuyPhysicalReq);
}
