/*
 * Plays a looping hum through SDL's disk driver, which writes the sound to a file, and looks for
 * its samples there.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Mosslight.Desktop.Tests;

public sealed class LoudspeakerTests
{
    [Fact]
    public void WhatIsPlayedReachesTheDevice()
    {
        string file = Path.GetTempFileName();
        // The hints must be set before the speaker opens its device.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        using (var speaker = new Loudspeaker())
        {
            // 8192 of 32768 is the 0.25 sought below.
            speaker.Output!.Play(new SoundSource(), new SoundClip("hum", SoundClip.Encode([8192])), loop: true, 1);
            long enough = new FileInfo(file).Length + 64_000;
            SpinWait.SpinUntil(() => new FileInfo(file).Length > enough, TimeSpan.FromSeconds(20));
        }
        SDL3.SDL_ResetHints();

        Assert.Contains(0.25f, MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray());
        File.Delete(file);
    }
}
