namespace Mosslight.Server;

/// <summary>Which rule answers each request of a player who is logged in.</summary>
internal static class Requests
{
    /// <summary>The reply; null for the one request that has none.</summary>
    public static WireMessage? Answer(Turn turn, WireMessage message) => message switch
    {
        ChangeNameReq request => turn.Profile.Rename(request.name),
        GuideDoneReq request => turn.Profile.FinishGuide(request.guideId),
        AdStartReq request => turn.Profile.NoteAd<AdStartResp>(Deed.AdStarted, request.adId, request.actionId),
        AdOkReq request => turn.Profile.NoteAd<AdOkResp>(Deed.AdWatched, request.adId, request.actionId),
        AdClickReq request => turn.Profile.NoteAd<AdClickResp>(Deed.AdClicked, request.adId, request.actionId),

        EnterChapterReq request => turn.Runs.Enter(request.chapterId),
        EndChapterReq request => turn.Runs.End(request),
        LeaveChapterReq request => turn.Runs.Leave(request.stageId),
        ReviveReq request => turn.Runs.Relive(request.type),
        EndChapterVideoReq request => turn.Runs.OpenVictoryBox(request.chapterId),
        OpenHiddenShopReq request => turn.HiddenShop.Open(request.stageId, request.trigger),
        BuyHiddenShopItemReq request => turn.HiddenShop.Buy(request.index),
        OpenBossPokerReq request => turn.CardFlip.Deal(request.stageId, request.adventureId),
        BossPokerReq request => turn.CardFlip.Pick(request.stageId, request.choiceId, afterVideo: false),
        BossPokerAdReq request => turn.CardFlip.Pick(request.stageId, request.choiceId, afterVideo: true),

        LoadEquiReq request => turn.Gear.Wear(request.dbId),
        UnloadEquiReq request => turn.Gear.TakeOff(request.dbId),
        EquiLevelUpReq request => turn.Gear.LevelUp(request.dbId),
        EquiSynthetizeReq request => turn.Gear.Compose(request.dbIds),
        EquiAttributeWashingReq request => turn.Gear.Wash(request.dbId, request.locks),
        EquiAttributeWashingChoiceReq request => turn.Gear.ChooseWash(request.dbId, request.save),

        LoadPetReq request => turn.Pets.Deploy(request.dbId, request.posi),
        UnloadPetReq request => turn.Pets.Rest(request.dbId),
        PetLevelUpReq request => turn.Pets.LevelUp(request.dbId),
        PetSynthetizeReq request => turn.Pets.Compose(request.dbIds),
        PetAttributeWashingReq request => turn.Pets.Wash(request.dbId, request.locks),
        PetAttributeWashingChoiceReq request => turn.Pets.ChooseWash(request.dbId, request.save),
        PetEatingReq request => turn.Pets.Feed(request.dbId, request.posi),
        PetFightingReq request => turn.Dispatch.Start(request.dbId),
        CancelPetFightingReq request => turn.Dispatch.Cancel(request.dbId),
        PetFightingAdReq request => turn.Dispatch.SpeedUp(request.dbId),
        PetFightingRewardReq => turn.Dispatch.Collect(),

        LoadCardReq request => turn.Cards.Wear(request.loadDbId),
        UnloadCardReq => turn.Cards.TakeOff(),
        CardLevelUpReq request => turn.Cards.LevelUp(request.dbId),
        CardSynthetizeReq request => turn.Cards.Compose(request.dbIds),
        EvolutionActivateReq request => turn.Evolution.Activate(request.type, request.nodeId),
        EvolutionLevelUpReq request => turn.Evolution.LevelUp(request.type, request.nodeId),

        PurpleBoxReq => turn.Boxes.OpenOne(),
        PurpleBoxTenReq => turn.Boxes.OpenTen(),
        AdGetDiamondReq => turn.Boxes.ClaimVideoDiamonds(),
        BuyPhysicalReq => turn.Stamina.Buy(),
        AdBuyPhysicalReq => turn.Stamina.ClaimForVideo(),
        AdGetTurntableReq => turn.LuckyBall.Play(),
        AdAddCountReq => turn.LuckyBall.Refill(),
        AdAddBulletReq => new AdAddBulletResp(), // Only the client counts bullets; prizes are limited by plays.
        SignExtractReq => turn.SignIn.Claim(),
        SignAdExtractReq => turn.SignIn.ClaimForVideo(),

        MailReadReq request => turn.Mailbox.Read(request.dbId),
        MailExtractReq request => turn.Mailbox.Take(request.dbId),
        MailDeleteReq request => turn.Mailbox.Delete(request.dbId),
        MailOneKeyExtractReq => turn.Mailbox.TakeAll(),
        MailOneKeyDeleteReq => turn.Mailbox.DeleteAll(),

        GetArchiveRewardReq request => turn.Achievements.Claim(request.archiveId),
        ArchiveChapterRewardReq request => turn.Achievements.ClaimChapter(request.chapterId),
        GetPursuitRewardReq request => turn.Pursuits.Claim(request.pursuitId),
        GetStageRewardReq request => turn.StageRewards.Claim(request.id),

        GmCommand request => turn.Developer.Run(request.command),
        CreateGmMail request => turn.Developer.SendTestMail(request),

        _ => throw new Refusal(Reason.NotOffered),
    };
}
