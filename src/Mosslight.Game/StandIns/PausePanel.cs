/*
 * Declares the pause panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class PausePanel : BaseUIPanel;
