namespace Flickblade.Desktop.Text;

/// <summary>How far each character moves the pen, in ems, and how tall a line is.</summary>
public interface IGlyphAdvances
{
    float AdvanceEm(int codepoint);
    float lineHeightEm { get; }
}
