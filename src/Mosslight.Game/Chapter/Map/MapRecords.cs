namespace Mosslight.Game.Chapter;

/// <summary>The chapters that the player has opened, by volume, in the server's order.</summary>
public sealed class CChapterNotify : Message
{
    public List<CVolumeData> volumes = [];
}

/// <summary>The opened chapters of one difficulty, or of the prologue.</summary>
public sealed class CVolumeData : Message
{
    public int volumeId;
    public List<CChapterData> chapters = [];
}

/// <summary>Progress in one chapter.</summary>
public sealed class CChapterData : Message
{
    public int chapterId;

    /// <summary>The highest stage reached.</summary>
    public int stageId;
    public bool finished;
}
