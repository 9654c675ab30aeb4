/*
 * Declares the compose success panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Growth;

public sealed class ComposeSuccessPanel : BaseUIPanel;
