using System.Runtime.InteropServices;

namespace Tamsel.Engine.Platform;

/// <summary>
/// Reading files that come from outside the game (saves, settings, scripts) without hanging or
/// running out of memory: only regular files are opened (a pipe would block the open, a device such
/// as the zero device never ends), and no more than a stated number of bytes is read.
/// </summary>
public static class BoundedFile
{
    private const int TypeMask = 0xF000;
    private const int TypeDirectory = 0x4000;
    private const int TypeRegular = 0x8000;

    /// <summary>What <paramref name="path"/> names, following symbolic links.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path))
                return FileKind.Directory;
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        if (!TryStatMode(path, out var mode, out var exists))
        {
            // Without the runtime's stat the type cannot be told; fall back to what .NET can see.
            if (Directory.Exists(path))
                return FileKind.Directory;
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        if (!exists)
            return FileKind.Missing;
        return (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>
    /// The whole file. Throws <see cref="NotARegularFileException"/> for anything but a regular file,
    /// <see cref="FileTooLargeException"/> past <paramref name="maxBytes"/>, and the platform's own
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing)
            throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular)
            throw new NotARegularFileException(path, kind);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = stream.Length;
        if (length > maxBytes)
            throw new FileTooLargeException(path, maxBytes);
        // The length is only a hint: a file that grows while it is read is still cut off at the limit.
        using var output = new MemoryStream((int)length);
        var chunk = new byte[Math.Clamp(length + 1, 1, 81920)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new FileTooLargeException(path, maxBytes);
            output.Write(chunk, 0, read);
        }
        return output.Length == output.Capacity ? output.GetBuffer() : output.ToArray();
    }

    /// <summary>
    /// The file a path really names: a symbolic link's final target, else the path itself. Files are
    /// replaced there, so a link the player made stays a link.
    /// </summary>
    public static string FollowLinks(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.LinkTarget == null ? path : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: reading and writing then fail with a message naming the path.
            return path;
        }
    }

    /// <summary>
    /// Renames a damaged file to "&lt;path&gt;.corrupt-&lt;unix seconds&gt;" (with "-1", "-2"... when that
    /// name is taken), so that whatever it held is kept and never overwritten. Answers the new path;
    /// the platform's error propagates when the rename fails.
    /// </summary>
    public static string MoveAside(string path, long unixSeconds)
    {
        var stem = $"{path}.corrupt-{unixSeconds}";
        var target = stem;
        for (var n = 1; File.Exists(target); n++)
            target = $"{stem}-{n}";
        File.Move(path, target);
        return target;
    }

    /// <summary>The file as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var text = bytes.AsSpan();
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            text = text[3..];
        return System.Text.Encoding.UTF8.GetString(text);
    }

    private static bool TryStatMode(string path, out int mode, out bool exists)
    {
        mode = 0;
        exists = false;
        // The runtime's own portable stat: its record starts with flags and the mode, on every Unix.
        var status = new byte[256];
        try
        {
            if (Stat(path, status) != 0)
                return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        mode = BitConverter.ToInt32(status, 4);
        exists = true;
        return true;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] output);
}
