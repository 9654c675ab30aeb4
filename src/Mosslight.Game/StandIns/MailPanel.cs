/*
 * Declares the mail panel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Meta;

public sealed class MailPanel : BaseUIPanel;
