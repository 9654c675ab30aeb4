/*
 * Declares the unlock tips panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class UnlockTipsPanel : BaseUIPanel;
