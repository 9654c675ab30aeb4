/*
 * Answers calls to the ad kit by name and passes them on to Adverts. Start reports whether the kit
 * came up, New makes a container, a splash or a video from a class name, and what it made is then
 * driven through Call. Results go back as notices to the listener that came with the arguments. A
 * name or an argument list that fits no pattern does nothing or gives null; it does not throw.
 */
using Mosslight.Game.Core;
using Mosslight.Game.Platform;
using Mosslight.Game.Ui;

namespace Mosslight.Desktop;

/// <summary>
/// Stands in for the ad network's kit: it has the kit's classes and notices, and shows <see cref="Adverts"/>.
/// </summary>
internal static class AdKit
{
    public static void Start(object?[] arguments)
    {
        if (arguments is not [_, string appId, IHostObject listener]) return;
        if (appId == "") listener.Call(AdKitNames.StartFailed, "no app id");
        else listener.Call(AdKitNames.Started);
    }

    public static IHostObject? New(string className, object?[] arguments) => (className, arguments) switch
    {
        (AdKitNames.Container, _) => HostView.Empty(),
        (AdKitNames.Splash, _) => new Splash(),
        (AdKitNames.Video, [_, string, IHostObject listener]) => new Video(listener),
        _ => null,
    };

    private sealed class Splash : IHostObject
    {
        public object? Call(string method, params object?[] arguments)
        {
            // The container has to be a HostView, since the poster is created under the scene
            // object that it wraps.
            if ((method, arguments) is (AdKitNames.LoadSplash, [_, HostView container, string, IHostObject listener]))
            {
                Adverts.Instance.ShowPoster(
                    onClick: () => listener.Call(AdKitNames.SplashClicked),
                    onEnd: () => listener.Call(AdKitNames.SplashDismissed),
                    container.Object);
            }
            return null;
        }
    }

    /// <summary>It has nothing to download, so it is ready from the start.</summary>
    private sealed class Video : IHostObject
    {
        private readonly IHostObject listener;

        public Video(IHostObject listener)
        {
            this.listener = listener;
            // Sent from inside the constructor, so the listener hears it before New has returned
            // the video to its caller.
            listener.Call(AdKitNames.VideoLoaded);
        }

        public object? Call(string method, params object?[] arguments)
        {
            if (method == AdKitNames.Show) Show();
            return method == AdKitNames.IsReady ? true : null;
        }

        private void Show()
        {
            listener.Call(AdKitNames.VideoShown);
            Adverts.Instance.ShowVideo(() => listener.Call(AdKitNames.VideoClicked), isWatched =>
            {
                // A video watched to its end sends VideoComplete and then VideoClosed; one closed
                // early sends VideoClosed alone.
                if (isWatched) listener.Call(AdKitNames.VideoComplete);
                listener.Call(AdKitNames.VideoClosed);
            });
        }
    }
}

/// <summary>One of the host's views, which here is an object on the game's own canvas.</summary>
internal sealed record HostView(SceneObject Object) : IHostObject
{
    /// <summary>
    /// The UiRect is added at once because AddView requires one on the child that it stretches.
    /// </summary>
    public static HostView Empty() => new(new SceneObject(nameof(HostView)).Add<UiRect>().Object);

    public object? Call(string method, params object?[] arguments)
    {
        switch (method, arguments)
        {
            case (AdKitNames.AddView, [HostView child]):
                child.Object.AttachTo(Object);
                child.Object.Require<UiRect>().Stretch();
                break;
            case (AdKitNames.RemoveView, [HostView child]):
                // Destroys the child instead of detaching it, so a removed view cannot be added
                // again.
                child.Object.Destroy();
                break;
        }
        return null;
    }
}
