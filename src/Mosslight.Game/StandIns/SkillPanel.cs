/*
 * Declares the skill panel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Chapter;

public sealed class SkillPanel : BaseUIPanel;
