/*
 * Declares the sign-in panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class SignInPanel : BaseUIPanel;
