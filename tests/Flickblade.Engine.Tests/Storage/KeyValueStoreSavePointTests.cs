/*
 * Checks that Save inside a save point is held back until the outermost one is disposed, then
 * reaches the file as one write, while Save outside one writes at once. Reloaded reads the state
 * on disk through a new store, so in-memory values cannot hide an early write.
 */
namespace Flickblade.Engine.Tests;

public sealed class KeyValueStoreSavePointTests
{
    [Fact]
    public void Saves_inside_a_save_point_reach_the_file_in_one_write_at_its_end()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetInt("gold", 1);
        store.Save();

        using (store.OpenSavePoint())
        {
            store.SetInt("gold", 2);
            store.Save();
            using (store.OpenSavePoint())
            {
                store.SetInt("level", 2);
                store.Save();
            }
            Assert.Equal(1, Reloaded(folder).GetInt("gold"));
            Assert.False(Reloaded(folder).HasKey("level"));
        }

        Assert.Equal(2, store.SaveCount);
        Assert.Equal((2, 2), (Reloaded(folder).GetInt("gold"), Reloaded(folder).GetInt("level")));
        // The backup still has gold 1; a second write would have pushed gold 2 into it.
        Assert.Equal(1, BackupGold(folder));
    }

    [Fact]
    public void A_save_point_in_which_nothing_saved_writes_nothing_and_a_lone_save_still_writes_at_once()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        var savePoint = store.OpenSavePoint();
        store.SetInt("gold", 5);
        savePoint.Dispose();
        // A second Dispose must change nothing: the lone Save below still writes at once.
        savePoint.Dispose();
        Assert.False(File.Exists(folder.SavePath));

        store.Save();
        Assert.Equal((1, 5), (store.SaveCount, Reloaded(folder).GetInt("gold")));
    }

    private static KeyValueStore Reloaded(SaveFolder folder) => new(folder.Root, new MemoryLog());

    private static int BackupGold(SaveFolder folder)
    {
        // Copies the backup under the save name in another folder, so it loads as a normal save.
        using var copy = new SaveFolder();
        File.Copy(folder.BackupPath, copy.SavePath);
        return Reloaded(copy).GetInt("gold");
    }
}
