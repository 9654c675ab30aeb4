/*
 * Declares the loading panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Battle;

public sealed class LoadingPanel : BaseUIPanel;
