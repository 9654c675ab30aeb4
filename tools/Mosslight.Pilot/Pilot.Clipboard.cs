namespace Mosslight.Piloting;

public sealed partial class Pilot
{
    /// <summary>What the game has copied, and what a paste would bring; it outlives a restart.</summary>
    public IClipboard Clipboard { get; } = new Notepad();

    private sealed class Notepad : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
