namespace Mosslight.Game.Chapter;

/// <summary>A skill in a list.</summary>
public sealed class ChooseSkillData : BaseData
{
    /// <summary>On the reel a SkillPool row; elsewhere a buff.</summary>
    public int Id;

    /// <summary>Stacks held.</summary>
    public int Count;

    public int MaxCount;

    /// <summary>The buff's <see cref="Stacking"/>.</summary>
    public int Overlay;
}
