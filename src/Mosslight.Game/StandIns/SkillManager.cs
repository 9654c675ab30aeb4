namespace Mosslight.Game.Combat;

public sealed class SkillManager : BaseManager;
