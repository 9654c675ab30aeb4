namespace Mosslight.Game.Chapter;

/// <summary>
/// A conversation in the middle of a stage: two speakers, a line at a time, sometimes a choice between two answers,
/// and at the end what the story leads to. Opens with (character's guid or "", first step, action or null); the
/// action runs once the screen has closed. Every step shown and every answer taken adds to the story score.
/// </summary>
[Panel(PanelType.STORY)]
public sealed class StoryPanel : BaseUIPanel
{
    private const string Left = "Background/LeftBG";
    private const string Right = "Background/RightBG";
    private const string Answers = "NewOption";
    private const string Hint = "Hint";
    private const int AnswerCount = 2;
    private const float SpeakerScale = 200;
    private const float LargeSpeakerScale = 272;
    private const int LargeSpeaker = 3001;

    private readonly StorybranchConfig?[] _options = new StorybranchConfig?[AnswerCount];
    private int curStoryId = -1;
    private string guid = "";
    private Action? callBack;
    private bool isAddTrigger;
    private SceneObject? _leftModel, _rightModel;

    private static ChapterModule Chapter => Modules.Chapter;

    /// <summary>The step being played.</summary>
    public int CurrentStep => curStoryId;

    public override void onInit()
    {
        OnClick("Background", FollowCurrent);
        for (int i = 0; i < AnswerCount; i++)
        {
            int answer = i;
            OnClick($"{Answers}/Button{i}", () => Choose(answer));
        }
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        if (param is not [string npc, int step, .. var rest])
        {
            Close();
            GamesManager.resume();
            return;
        }
        (guid, curStoryId, callBack) = (npc, step, rest.FirstOrDefault() as Action);
        var story = GamesManager.adventureMgr.adventureInfo?.StoryEventInfo;
        isAddTrigger = story == null || (curStoryId != story.id1 && curStoryId != story.id2);
        SetVisible(Left, false);
        SetVisible(Right, false);
        ShowAnswers(false);
        EnterStep(curStoryId);
    }

    public override void onDestroy()
    {
        if (guid != "")
        {
            GamesManager.sceneMgr.UpdatePassStageTime();
            GamesManager.avatarMgr.destroyAvatar(guid, false);
        }
        GamesManager.resume();
        // A cleared stage's door opens as a talk ends, but not while another stranger still waits to be met: the door
        // would glow and still refuse the hero.
        GamesManager.sceneMgr.OpenTheDoorIfNothingWaits();
        DropModels();
        Chapter.ClearAdventureInfo();
        GamesManager.adventureMgr.AfterClose(callBack);
        (guid, callBack, curStoryId) = ("", null, -1);
        Array.Clear(_options);
    }

    /// <summary>Plays a step, here or on the scroll.</summary>
    public void EnterStep(int stepId)
    {
        if (StorybranchConfig.Find(stepId) is not { } row) return;
        curStoryId = stepId;
        if (row.uitype == 1) GamesManager.uiMgr.OpenUI(PanelType.JUANZHOU, stepId);
        else if (row.uitype == 0) BeginStep(row);
    }

    /// <summary>Does what a step leads to.</summary>
    public void FollowReward(StorybranchConfig row)
    {
        int[] data = row.itemIdNum;
        switch (row.storyBrRewardType)
        {
            case StoryBrRewardTypeType.NONE:
                Close();
                GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
                break;
            case StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON when data is not []:
                EnterStep(AdventureManager.PickNext(row.storyBrRewardType, data));
                break;
            case StoryBrRewardTypeType.ITEM when AdventureManager.PairsOf(data) is { Count: > 0 } gifts:
                Close();
                AdventureManager.GiveGifts(gifts);
                break;
            case StoryBrRewardTypeType.BUFF when data is [var buffId, ..]:
                Close();
                AdventureManager.GiveBlessing(buffId);
                break;
            case StoryBrRewardTypeType.RANDOMSHOP:
                Chapter.SendOpenShop();
                break;
        }
    }

    private void FollowCurrent()
    {
        if (StorybranchConfig.Find(curStoryId) is { } row) FollowReward(row);
    }

    private void BeginStep(StorybranchConfig row)
    {
        if (ModelConfig.Find(row.modelId) is not { } speaker)
        {
            Log.error("StoryPanel ModelConfig is null!");
            return;
        }
        bool isRight = row.position == LeftRightType.RIGHT;
        string side = isRight ? Right : Left;
        string line = $"{side}/{(isRight ? "RightDesc" : "LeftDesc")}";
        SetVisible(side, true);
        SetText($"{side}/Title", Utils.GLan(speaker.name));
        SetText(line, Utils.GLan(row.text));
        ShowSpeaker(row.modelId, isRight);

        if (row.storyBrType == StoryBrTypeType.OPTIONLIST)
        {
            SetVisible(Right, false);
            ShowAnswers(true);
            FillAnswers(row);
            (isRight ? _rightModel : _leftModel)?.Active = false;
        }
        else
        {
            SetVisible($"{side}/Options", false);
            SetText(line, Utils.GLan(row.text));
        }
        Note(row);
    }

    private void ShowSpeaker(int modelId, bool isRight)
    {
        ref var shown = ref isRight ? ref _rightModel : ref _leftModel;
        shown?.Destroy();
        var stand = isRight ? GamesManager.uiMgr.m_RStoryModelPoint : GamesManager.uiMgr.m_LStoryModelPoint;
        float scale = !isRight && modelId == LargeSpeaker ? LargeSpeakerScale : SpeakerScale;
        shown = Utils.RenderUIModel(modelId, stand, Vector3.Zero, scale);
    }

    private void FillAnswers(StorybranchConfig row)
    {
        if (row.position != LeftRightType.RIGHT || row.optionList.Length < AnswerCount) return;
        for (int i = 0; i < AnswerCount; i++)
        {
            string button = $"{Answers}/Button{i}";
            SetVisible(button, true);
            Require<Button>(button).Interactable = true;
            if (StorybranchConfig.Find(row.optionList[i]) is not { } answer) continue;
            SetText($"{button}/Text", Utils.GLan(answer.text));
            _options[i] = answer;
        }
    }

    private void Choose(int index)
    {
        if (_options[index] is not { } answer) return;
        curStoryId = answer.id;
        Note(answer);
        for (int i = 0; i < AnswerCount; i++) Require<Button>($"{Answers}/Button{i}").Interactable = false;
        Array.Clear(_options);
        ShowAnswers(false);
        FollowReward(answer);
    }

    /// <summary>Adds the step's points to the score and, unless the stage's own plot is showing, notes it.</summary>
    private void Note(StorybranchConfig row)
    {
        Chapter.AdventureScore += row.fraction;
        if (!isAddTrigger) return;
        Chapter.AdventureInfo.triggers.Add(row.id);
        Chapter.SaveStageAdventureInfo(row.id);
    }

    /// <summary>While the answers are up, a tap beside them does nothing, so no hint says otherwise.</summary>
    private void ShowAnswers(bool isShown)
    {
        SetVisible(Answers, isShown);
        SetVisible(Hint, !isShown);
    }

    private void DropModels()
    {
        _leftModel?.Destroy();
        _rightModel?.Destroy();
        (_leftModel, _rightModel) = (null, null);
    }
}
