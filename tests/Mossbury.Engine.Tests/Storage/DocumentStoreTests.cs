/*
 * Takes a DocumentStore through load, edit, save and set-aside in a real temporary folder, and
 * checks the status Load gives for a missing, damaged or unreadable file. Each test loads before
 * it does anything else with the store, as the result bears on whether a later save may write. The
 * writer's post delegate runs each report at once, so no queue has to be pumped.
 */
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public sealed class DocumentStoreTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("mossbury-store-").FullName);
    private readonly AtomicWriter writer = new(action => action());

    [Fact]
    public async Task A_saved_text_loads_back_and_its_file_is_gzip_named_after_the_store()
    {
        var store = new DocumentStore(folder, "game", writer);
        Assert.Equal(StoreReadStatus.Missing, store.Load().Status);

        store.AddText("""{"hint":10}""");
        Assert.True((await store.SaveAsync()).Succeeded);

        Assert.True(store.Load().Loaded);
        Assert.Equal("""{"hint":10}""", store.ReadText());
        // 0x1f is the first byte of the gzip signature, so the file is compressed while ReadText
        // gives plain text back.
        Assert.Equal(0x1f, File.ReadAllBytes(folder.PathOf("game"))[0]);
    }

    [Fact]
    public void A_damaged_store_is_set_aside_with_its_bytes_untouched()
    {
        // Starts like gzip, with 0x1f 0x8b and method 8 for deflate, but seven bytes do not even
        // fill the ten-byte header.
        byte[] damaged = [0x1f, 0x8b, 8, 0, 1, 2, 3];
        File.WriteAllBytes(folder.PathOf("progress"), damaged);
        var store = new DocumentStore(folder, "progress", writer);

        Assert.Equal(StoreReadStatus.Damaged, store.Load().Status);
        var aside = store.SetAside();

        Assert.NotNull(aside);
        Assert.StartsWith(folder.PathOf("progress") + DamagedFile.Infix, aside, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.False(File.Exists(folder.PathOf("progress")));
        Assert.True(store.IsWritable);
    }

    [Fact]
    public async Task A_store_that_cannot_be_read_is_never_written_over()
    {
        // A folder under the store's file name is neither missing nor damaged data, yet reading it
        // as a file fails.
        Directory.CreateDirectory(folder.PathOf("game"));
        var store = new DocumentStore(folder, "game", writer);

        Assert.Equal(StoreReadStatus.Unreadable, store.Load().Status);
        store.AddText("{}");
        var result = await store.SaveAsync();

        Assert.False(store.IsWritable);
        Assert.False(result.Succeeded);
        Assert.True(Directory.Exists(folder.PathOf("game")));
    }

    public void Dispose()
    {
        writer.Dispose();
        Directory.Delete(folder.Path, recursive: true);
    }
}
