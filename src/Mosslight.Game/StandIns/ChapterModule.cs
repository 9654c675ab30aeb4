/*
 * Adds two methods with empty bodies to ChapterModule; calling them changes nothing.
 */
namespace Mosslight.Game.Chapter;

public sealed partial class ChapterModule
{
    public void ClearAdventureInfo() { }
    public void SendEndChapterVideoReq(int chapterId) { }
}
