/*
 * Fuzzes the loading of the two saved records, game and progress. Each fact hands Survives a store
 * name, a record type and a check of the loaded record. Survives serialises a filled record once,
 * then for each generated Mutation writes the damaged bytes, loads them through a fresh
 * RecordStore and compares what was reported with the files on disk. A load without a problem must
 * leave the store's bytes alone; any other load must put the same bytes aside and take the last
 * good copy or the default. The record that comes out must be sound either way.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public class MutatedStoreTests
{
    /// <summary>
    /// Kind 4 picks from here with Bit * 4 % 31. As Bit runs from 0 to 7, the indexes are 0, 4, 8
    /// up to 28, which give { " . 3 7 E f n.
    /// </summary>
    private const string JsonCharacters = "{}[]\",:-.0123456789eEtrufalsn \\";

    /// <summary>One change to a store: to its gzip bytes, or to its JSON text before it is compressed.</summary>
    private sealed record Mutation(int Kind, double At, int Bit, byte[] Bytes, int Length, bool HasGoodCopy)
    {
        /// <summary>
        /// Kinds 0 to 3 damage the compressed bytes, so mostly the decompression is put to the
        /// test; the other kinds edit the text and compress it again, so the damage reaches the
        /// JSON reader. At is a fraction of the length, which lets one generator serve inputs of
        /// any size.
        /// </summary>
        public byte[] Apply(byte[] json)
        {
            var gzip = Gzip.Compress(json);
            var gzipAt = (int)(At * gzip.Length);
            var text = Encoding.UTF8.GetString(json);
            // Held to the last character, because At near 1 could give text.Length, where Remove
            // and Substring of one character would throw. gzipAt needs no such limit for slicing,
            // since a slice may start at the end.
            var textAt = Math.Min((int)(At * text.Length), text.Length - 1);
            return Kind switch
            {
                0 => Flip(gzip, gzipAt),
                1 => gzip[..gzipAt],
                2 => [.. gzip[..gzipAt], .. Bytes, .. gzip[gzipAt..]],
                3 => [.. gzip[..gzipAt], .. Bytes, .. gzip[Math.Min(gzip.Length, gzipAt + Bytes.Length)..]],
                4 => Text(text.Remove(textAt, 1).Insert(textAt, $"{JsonCharacters[Bit * 4 % JsonCharacters.Length]}")),
                5 => Text(text.Remove(textAt, Math.Min(Length, text.Length - textAt))),
                6 => Text(text.Insert(textAt, text.Substring(textAt, Math.Min(Length, text.Length - textAt)))),
                _ => Text(text.Insert(textAt, Encoding.Latin1.GetString(Bytes))),
            };
        }

        private byte[] Flip(byte[] bytes, int at)
        {
            var copy = (byte[])bytes.Clone();
            // XOR with a single set bit changes exactly that bit, so the result always differs
            // from the input. The index is clamped because At can point just past the last byte.
            copy[Math.Min(at, copy.Length - 1)] ^= (byte)(1 << Bit);
            return copy;
        }

        private static byte[] Text(string text) => Gzip.Compress(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// The ranges fit Apply: kind 0 to 7 covers its eight cases and bit 0 to 7 stays within one
    /// byte. Bytes and Length are at least 1, so an insertion or a cut is never empty by
    /// construction.
    /// </summary>
    private static readonly Gen<Mutation> Mutations =
        Gen.Select(Gen.Int[0, 7], Gen.Double[0, 1], Gen.Int[0, 7], Gen.Byte.Array[1, 8], Gen.Int[1, 40], Gen.Bool)
            .Select((kind, at, bit, bytes, length, good) => new Mutation(kind, at, bit, bytes, length, good));

    [Fact]
    public void Thousands_of_damaged_game_stores_neither_crash_the_loader_nor_lose_their_bytes() =>
        Survives(GameHelper.gameDataPath, RecordTypes.Game, iterations: 3000, record =>
        {
            var problems = RecordShapes.GameProblems(JsonNode.Parse(record.ToJson())!);
            Assert.Empty(problems);
        });

    [Fact]
    public void Thousands_of_damaged_progress_stores_neither_crash_the_loader_nor_lose_their_bytes() =>
        Survives(GameHelper.progressDataPath, RecordTypes.Progress, iterations: 2000, record =>
        {
            Assert.Empty(RecordShapes.ProgressProblems(JsonNode.Parse(record.ToJson())!));

            // The rules read every entry; none may trip on what was loaded.
            GameHelper.progressData = record;
            GameHelper.GetPlayableChapterNum();
            GameHelper.GetCompletedLevelTotalDifficulty();
            GameHelper.IsCompletedAllChaptersLeftOne();
            // ParseInfo has to cope with whatever grid the entry was loaded with, so each one is
            // laid over a small 3 by 2 map with a single colour.
            foreach (var entry in record.ChapterProgress!.SelectMany(chapter => chapter.GameProgress!.Values))
            {
                var picture = new PixelMapData(entry) { Map = Grid.Filled(3, 2, 0), Size = new Int2(3, 2), Palette = new() { [0] = "88afa5" } };
                picture.ParseInfo();
            }
        });

    /// <summary>
    /// The name decides which record is serialised as the good store, so name and type must belong
    /// together.
    /// </summary>
    private static void Survives<T>(string name, RecordType<T> type, int iterations, Action<T> stillSound)
        where T : class
    {
        using var game = new TestGameRun();
        game.LoadRecords();
        Fill();
        var good = Encoding.UTF8.GetBytes(name == GameHelper.gameDataPath ? GameHelper.gameData!.ToJson() : GameHelper.progressData!.ToJson());
        game.Settle();
        var counts = new int[3];

        // One thread only: every round empties and refills the same folder, and the checks write
        // to static GameHelper state.
        Mutations.Sample(mutation =>
        {
            // Clearing the folder removes the copies set aside in earlier rounds; otherwise the
            // check for a single one would fail at the second damaged store.
            foreach (var file in Directory.EnumerateFiles(game.DataPath))
            {
                File.Delete(file);
            }

            var damaged = mutation.Apply(good);
            File.WriteAllBytes(game.DataFile(name), damaged);
            if (mutation.HasGoodCopy)
            {
                File.WriteAllBytes(game.DataFile(name + DocumentStore.LastGoodSuffix), Gzip.Compress(good));
            }

            var load = new RecordStore<T>(name, type, game.Storage).Load();
            game.Settle();
            // The source is used as an index, so the three RecordSource values must lie in 0 to 2.
            counts[(int)load.Source]++;

            if (load.Problem is null)
            {
                Assert.Equal(RecordSource.Store, load.Source);
                Assert.Equal(damaged, File.ReadAllBytes(game.DataFile(name)));
            }
            else
            {
                var aside = Assert.Single(Directory.GetFiles(game.DataPath, name + DamagedFile.Infix + "*"));
                Assert.Equal(damaged, File.ReadAllBytes(aside));
                Assert.Equal(mutation.HasGoodCopy ? RecordSource.LastGood : RecordSource.Default, load.Source);
            }

            stillSound(load.Record);
        }, iter: iterations, threads: 1);

        // The mutations reached both outcomes: stores that still load, and stores set aside.
        Assert.True(counts[(int)RecordSource.Store] > 0 && counts[(int)RecordSource.Store] < iterations, $"loaded: {string.Join(", ", counts)}");
    }

    /// <summary>A player some way into the game: flags, items, and saved pictures with paint in them.</summary>
    private static void Fill()
    {
        var game = GameHelper.gameData!;
        game.Hint = 7;
        game.IsShowPrologue = true;
        game.IsShowChapterClearPopup![2] = 1;
        game.Settings!.IsDarkMode = true;
        // Each chapter gets one picture in progress and one finished without a grid: chapter 2,
        // for instance, holds them under keys 2 and 12.
        foreach (var (chapter, i) in GameHelper.progressData!.ChapterProgress!.Select((chapter, i) => (chapter, i)))
        {
            chapter.GameProgress![i] = new PixelMapSaveData { Progress = [[0, -1, 2], [1, 1, -1]], difficulity = 3 };
            chapter.GameProgress[i + 10] = new PixelMapSaveData { IsCompleted = true, difficulity = 2 };
        }
    }
}
