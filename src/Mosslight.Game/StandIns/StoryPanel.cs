/*
 * Declares the story panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Chapter;

public sealed class StoryPanel : BaseUIPanel;
