using Tamsel.Game.Tests.State.Support;
using Tamsel.State;
using Tamsel.State.Diagnostics;
using Tamsel.State.Persistence;

namespace Tamsel.Game.Tests.State;

public class SaveFileFuzzTests
{
    private delegate byte[] Mutation(byte[] source, Random random);

    private static readonly Mutation[] mutations =
    {
        // A flipped bit somewhere in the file.
        (s, r) => { var b = (byte[])s.Clone(); b[r.Next(b.Length)] ^= (byte)(1 << r.Next(8)); return b; },
        // A random byte overwritten.
        (s, r) => { var b = (byte[])s.Clone(); b[r.Next(b.Length)] = (byte)r.Next(256); return b; },
        // Cut short, as a write that stopped half way.
        (s, r) => s[..r.Next(s.Length)],
        // A range removed.
        (s, r) => { var at = r.Next(s.Length); var len = r.Next(1, Math.Min(64, s.Length - at) + 1); return [.. s[..at], .. s[(at + len)..]]; },
        // Random bytes inserted.
        (s, r) => { var at = r.Next(s.Length); var junk = new byte[r.Next(1, 16)]; r.NextBytes(junk); return [.. s[..at], .. junk, .. s[at..]]; },
        // A chunk repeated.
        (s, r) => { var at = r.Next(s.Length); var len = r.Next(1, Math.Min(200, s.Length - at) + 1); return [.. s[..(at + len)], .. s[at..]]; },
        // A structural character swapped for another.
        (s, r) => { var b = (byte[])s.Clone(); var marks = "{}[]:,\"0n-"u8.ToArray(); for (var i = 0; i < 1 + r.Next(3); i++) b[r.Next(b.Length)] = marks[r.Next(marks.Length)]; return b; },
        // A value replaced by null, a number, text or an empty collection.
        (s, r) =>
        {
            var colon = IndexOfNth(s, (byte)':', r.Next(Count(s, (byte)':')));
            var end = colon + 1;
            while (end < s.Length && s[end] != (byte)',' && s[end] != (byte)'}')
                end++;
            var values = new[] { "null"u8.ToArray(), "-1"u8.ToArray(), "\"x\""u8.ToArray(), "[]"u8.ToArray(), "{}"u8.ToArray(), "99999999999"u8.ToArray(), "true"u8.ToArray() };
            return [.. s[..(colon + 1)], .. values[r.Next(values.Length)], .. s[end..]];
        },
        // Emptied, or zero bytes as a crash on some file systems leaves.
        (s, r) => r.Next(2) == 0 ? Array.Empty<byte>() : new byte[s.Length],
    };

    [Fact]
    public void Two_thousand_mutations_of_a_real_save_never_crash_the_loader_and_never_lose_the_last_good_save()
    {
        using var host = new StateTestHost();
        var writer = host.Game;
        writer.Data = SaveTreeFactory.LateGame(fish: 40, items: 30, quests: 12, spawned: 20, plantSlots: 12);
        writer.Save();
        var good = File.ReadAllBytes(writer.SaveFilePath);
        var random = new Random(20261223);
        var fellBack = 0;

        for (var round = 0; round < 2000; round++)
        {
            foreach (var file in Directory.GetFiles(host.Directory.Path))
                File.Delete(file);
            // As two saves of the good tree leave it: the save file and its backup.
            File.WriteAllBytes(writer.SaveFilePath + ".bak", good);
            var mutated = mutations[round % mutations.Length](good, random);
            File.WriteAllBytes(writer.SaveFilePath, mutated);

            var loader = new GameState(host.Host.Platform);
            loader.Load();

            var context = $"round {round}, mutation {round % mutations.Length}";
            var mended = false;
            if (SaveJson.TryDeserialize(mutated, out var parsed, out _))
            {
                // Still a save tree: it is the player's save now, read as it stands (nulls mended).
                mended = SaveTreeRepair.Repair(parsed).Count > 0;
                Assert.True(SaveJson.Serialize(parsed).AsSpan().SequenceEqual(SaveJson.Serialize(loader.Data)), context);
            }
            else
            {
                fellBack++;
                Assert.True(good.AsSpan().SequenceEqual(SaveJson.Serialize(loader.Data)), context);
                var kept = Directory.GetFiles(host.Directory.Path, "state.json.corrupt-*");
                Assert.True(kept.Length == 1 && File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(mutated), context);
            }

            // The next save must not push the last good save out.
            loader.Save();
            var again = new GameState(host.Host.Platform);
            again.Load();
            Assert.True(SaveJson.Serialize(loader.Data).AsSpan().SequenceEqual(SaveJson.Serialize(again.Data)), context);
            if (mended || !SaveJson.TryDeserialize(mutated, out _, out _))
                Assert.True(good.AsSpan().SequenceEqual(File.ReadAllBytes(writer.SaveFilePath + ".bak")), context);
        }

        // The mix must exercise both paths, or the test proves little.
        Assert.InRange(fellBack, 400, 1990);
    }

    private static int Count(byte[] bytes, byte value) => bytes.Count(b => b == value);

    private static int IndexOfNth(byte[] bytes, byte value, int n)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == value && n-- == 0)
                return i;
        }
        return -1;
    }
}
