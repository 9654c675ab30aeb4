/*
 * Offers two ways out of a run held in Modules.Chapter: Resume asks to enter its chapter again
 * with local data, and Drop wipes the local records along with it.
 */
namespace Mosslight.Game.Chapter;

/// <summary>Asks after login whether to go on with the run that was interrupted.</summary>
[Panel(PanelType.RETRY)]
public sealed class RetryPanel : BaseUIPanel
{
    public override void onInit()
    {
        SetText("Background/Title", Utils.GLan(TextId.Notice));
        SetText("text", Utils.GLan(TextId.ResumeQuestion));
        SetText("Cancel/Text", Utils.GLan(TextId.Cancel));
        SetText("Confirm/Text", Utils.GLan(TextId.Confirm));
        OnClick("Confirm", Resume);
        OnClick("Cancel", Drop);
    }

    private void Resume()
    {
        if (Modules.Chapter.CurChapterData is { } run) Modules.Chapter.SendEnterChapter(run.chapterId, useLocalData: true);
        else Close();
    }

    private void Drop()
    {
        // The stored data and the run in memory go together, since CurChapterData is what Resume
        // reads.
        GamesManager.localDataMgr.ClearDatas();
        GamesManager.localDataMgr.ClearChapterEndDatas();
        Modules.Chapter.CurChapterData = null;
        Close();
    }
}
