namespace Mosslight.Game.Meta;

/// <summary>How far one achievement has come. On the wire, achievements are called archives.</summary>
public sealed class CArchiveData : Message
{
    public int archiveId;
    public int num;

    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
    public List<CPair> rewards = [];
}

/// <summary>Every achievement that the server reports. This is also the form in which they are stored.</summary>
public class CArchiveLoginNotify : Message
{
    public List<CArchiveData> archives = [];
}

/// <summary>The client's form of <see cref="ArchiveNotify"/>.</summary>
public sealed class CArchiveNotify : CArchiveLoginNotify;

/// <summary>The prize for all the achievements of a chapter.</summary>
public sealed class CArchiveChapterData : Message
{
    public int chapterId;

    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
    public List<CPair> rewards = [];
}

public sealed class CArchiveChapterLoginNotify : Message
{
    public List<CArchiveChapterData> datas = [];
}
