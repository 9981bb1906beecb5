/*
 * Loads a save with a few bytes changed at random, 100 times, and expects one of two outcomes: a
 * silent load with the original values, or one log line, an empty store and the file moved aside.
 */
namespace Flickblade.Engine.Tests;

public sealed class KeyValueStoreFuzzTests
{
    [Fact]
    public void Flipped_bytes_never_make_loading_throw_and_never_pass_for_other_values()
    {
        using var folder = new SaveFolder();
        var original = new KeyValueStore(folder.Root, new MemoryLog());
        original.SetInt("gold", 1234);
        original.SetFloat("volume", 0.75f);
        original.SetIntList("floors", [0, 20, 35, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        original.SetRecordList("cardInventory", [new SavedCard(3, 2), new SavedCard(40, 1)]);
        original.SetRecordList("questList", [new SavedQuest { questName = "ゴブリンを5体倒せ", id = 7, defeatMaxNum = 5, rewardType = 4, rewardNum = 3 }]);
        original.Save();
        var sound = File.ReadAllBytes(folder.SavePath);
        // The fixed seed makes a failing run repeatable.
        var random = new Random(20240102);

        for (var run = 0; run < 100; run++)
        {
            var bytes = (byte[])sound.Clone();
            // One to three flips per run; XOR with 1 to 255 always changes the byte, though two
            // flips on one spot can cancel out.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            // Removes what earlier runs moved aside, and no backup exists either, so a refused
            // save must give an empty store.
            foreach (var entry in Directory.GetFiles(folder.Root)) File.Delete(entry);
            File.WriteAllBytes(folder.SavePath, bytes);
            var log = new MemoryLog();

            var loaded = new KeyValueStore(folder.Root, log);

            if (log.Lines.Count == 0)
            {
                // Only a flip that changes no value may load: the letter case of a hex digit.
                Assert.Equal(1234, loaded.GetInt("gold"));
                Assert.Equal(0.75f, loaded.GetFloat("volume"));
                Assert.Equal([3, 40], loaded.GetRecordList<SavedCard>("cardInventory", []).Select(card => card.cardID));
            }
            else
            {
                Assert.Single(log.Lines);
                Assert.False(loaded.HasKey("gold"));
                Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
            }
        }
    }
}
