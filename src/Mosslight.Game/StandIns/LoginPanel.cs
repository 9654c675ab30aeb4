/*
 * Declares the login panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Platform;

public sealed class LoginPanel : BaseUIPanel;
