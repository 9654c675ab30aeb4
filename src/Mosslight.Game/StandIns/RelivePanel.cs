/*
 * Declares the relive panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class RelivePanel : BaseUIPanel;
