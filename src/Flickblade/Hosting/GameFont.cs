/*
 * Load reads the font file into memory once and builds the parsed file and the metrics from those
 * same bytes.
 */
using Flickblade.Desktop.Text;

namespace Flickblade.Desktop.Hosting;

/// <summary>The font shipped beside the program, read once: its bytes for raylib's rasteriser
/// and its metrics for layout.</summary>
internal sealed class GameFont
{
    public const string FileName = "Mplus1-Medium.otf";

    private GameFont(byte[] bytes, FontFile file)
    {
        this.bytes = bytes;
        this.file = file;
        metrics = new FontMetrics(file);
    }

    /// <summary>
    /// The array itself, not a copy: a write to it reaches every later reader of this property.
    /// </summary>
    public byte[] bytes { get; }
    public FontFile file { get; }
    public FontMetrics metrics { get; }

    public static GameFont Load()
    {
        // Built from the program's own folder, so the working directory does not matter.
        string path = Path.Combine(AppContext.BaseDirectory, "Fonts", FileName);
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return new GameFont(bytes, new FontFile(bytes, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Other exception types pass through unwrapped.
            throw new LaunchException($"cannot read the game's font {path}: {e.Message}", LaunchException.Failed);
        }
    }
}
