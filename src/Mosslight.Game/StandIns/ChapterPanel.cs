/*
 * Declares the chapter panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class ChapterPanel : BaseUIPanel;
