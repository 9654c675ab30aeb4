namespace Mosslight.Game.Chapter;

/// <summary>A marker on the globe, on an object that is named by its chapter's id. A tap starts that chapter.</summary>
public sealed class ChapterItemLogic : Behaviour
{
    protected override void OnStart()
    {
        if (!int.TryParse(Object.Name, out int chapterId)) return;
        Object.OnClick("Icon", () => Modules.Chapter.SendEnterChapter(chapterId, useLocalData: false));
        if (StagechapterConfig.Find(chapterId) is not { } row) return;
        Object.SetText("Icon/Name", Utils.GLan(row.chaptername));
        Object.SetSprite("Icon", row.icon, ResPath.MAIN_IMG);
    }
}
