/*
 * Declares FreeAddHPPanel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class FreeAddHPPanel : BaseUIPanel;
