namespace Mosslight.Engine;

/// <summary>
/// A template's text in both languages, for the label on its object. It is written as the values are set, which is
/// before any component of the template is created, so whatever the game writes there later stays.
/// </summary>
public sealed class Translation : Behaviour
{
    private bool isWritten;

    public string English { get; set => Change(ref field, value); } = "";
    public string Chinese { get; set => Change(ref field, value); } = "";

    protected override void OnCreated()
    {
        if (!isWritten) Write();
    }

    private void Change(ref string text, string value)
    {
        text = value;
        Write();
    }

    private void Write()
    {
        if (Object?.Get<Label>() is not { } label) return;
        label.Text = World.Viewport.ShowsChinese && Chinese != "" ? Chinese : English;
        isWritten = true;
    }
}
