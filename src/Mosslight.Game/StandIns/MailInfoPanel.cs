/*
 * Declares the mail info panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Meta;

public sealed class MailInfoPanel : BaseUIPanel;
