using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Mosslight.Bake;

/// <summary>One step of the bake: it reads some folders of the content and writes resources, or checks them.</summary>
public interface IBakeStep
{
    void Run(BakeContext bake);
}

/// <summary>
/// What the steps of one bake share: the content, the resources made so far and the faults found. The resources reach
/// the output folder only at <see cref="Commit"/>, and only when no fault was found, so that a failed bake leaves the
/// resources of the last good one, all of a piece; each file is replaced whole.
/// </summary>
public sealed class BakeContext(string contentFolder, string outputFolder, string cacheFolder)
{
    private readonly ConcurrentDictionary<string, byte[]> written = new();
    private readonly ConcurrentDictionary<string, bool> intended = new();
    private readonly ConcurrentDictionary<string, Yaml> parsed = new();
    private readonly ConcurrentDictionary<Type, object> shared = new();
    private readonly ConcurrentQueue<ContentException> faults = new();

    public IReadOnlyCollection<ContentException> Faults => faults;

    /// <summary>The files of the resources made so far.</summary>
    public IEnumerable<string> Written => written.Keys;

    /// <summary>The files below a content folder with the given ending, as sorted paths relative to the content.</summary>
    public IReadOnlyList<string> Files(string folder, string ending)
    {
        string root = Path.Combine(contentFolder, folder);
        if (!Directory.Exists(root)) return [];
        return
        [
            .. Directory.EnumerateFiles(root, "*" + ending, SearchOption.AllDirectories)
                .Select(file => Relative(contentFolder, file))
                .Order(StringComparer.Ordinal),
        ];
    }

    public bool HasContent(string file) => parsed.ContainsKey(file) || File.Exists(Path.Combine(contentFolder, file));

    public string ReadText(string file) => File.ReadAllText(Path.Combine(contentFolder, file));

    public Yaml ReadYaml(string file) => parsed.GetOrAdd(file, _ => Yaml.Parse(ReadText(file), At(file).File));

    public Source At(string file, int line = 1) => new("content/" + file, line);

    /// <summary>The one object of a type that steps use to hand results to later steps.</summary>
    public T Shared<T>() where T : class, new() => (T)shared.GetOrAdd(typeof(T), _ => new T());

    /// <summary>Makes a file of the resources, which <see cref="Commit"/> writes.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!written.TryAdd(path, bytes.ToArray())) throw new ContentException(new Source(path, 1), "made twice; rename one source");
    }

    /// <summary>
    /// When no fault was found, writes the resources made, each file whole (one that already holds its bytes is left
    /// untouched), and deletes those of earlier bakes whose sources are gone. After a fault it writes nothing.
    /// </summary>
    public bool Commit()
    {
        if (!faults.IsEmpty) return false;
        foreach (var (path, bytes) in written)
        {
            string file = Path.Combine(outputFolder, path);
            if (File.Exists(file) && bytes.AsSpan().SequenceEqual(File.ReadAllBytes(file))) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WriteWhole(file, bytes);
        }
        RemoveStale();
        return true;
    }

    public bool HasWritten(string path) => written.ContainsKey(path);

    /// <summary>Notes a file that a source of the content is to make, before the work that may fail to make it.</summary>
    public void Intend(string path) => intended.TryAdd(path, true);

    /// <summary>
    /// Whether a source makes this file, though its fault may have kept it from being made: a check that wants the file
    /// need not tell that fault again.
    /// </summary>
    public bool HasSource(string path) => written.ContainsKey(path) || intended.ContainsKey(path);

    /// <summary>The result of slow work, kept between bakes. The inputs must hold everything the result depends on.</summary>
    public byte[] Cached(string inputs, Func<byte[]> make)
    {
        string name = Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(inputs)));
        string file = Path.Combine(cacheFolder, name);
        if (File.Exists(file)) return File.ReadAllBytes(file);
        byte[] bytes = make();
        Directory.CreateDirectory(cacheFolder);
        WriteWhole(file, bytes);
        return bytes;
    }

    public void Report(Source where, string message) => faults.Enqueue(new ContentException(where, message));

    /// <summary>Runs one piece of work; a fault in it is recorded and the bake goes on to find the others.</summary>
    public void Try(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            faults.Enqueue(fault);
        }
    }

    /// <summary>Deletes the resources of earlier bakes whose sources are gone.</summary>
    private void RemoveStale()
    {
        if (!Directory.Exists(outputFolder)) return;
        foreach (string file in Directory.GetFiles(outputFolder, "*", SearchOption.AllDirectories))
        {
            if (!HasWritten(Relative(outputFolder, file))) File.Delete(file);
        }
    }

    /// <summary>Writes beside the file and then puts it in place, so that the file is never seen half written.</summary>
    private static void WriteWhole(string file, byte[] bytes)
    {
        string temporary = file + "." + Path.GetRandomFileName();
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');
}
