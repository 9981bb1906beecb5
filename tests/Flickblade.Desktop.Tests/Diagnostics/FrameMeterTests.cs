using System.Globalization;
using System.Text.RegularExpressions;
using Flickblade.Desktop.Diagnostics;

namespace Flickblade.Desktop.Tests.Diagnostics;

public class FrameMeterTests
{
    private static double Field(string summary, string name) =>
        double.Parse(Regex.Match(summary, $@"\b{name}=([0-9.]+)").Groups[1].Value, CultureInfo.InvariantCulture);

    [Fact]
    public void TheWholeFrameIsItsPhasesTogetherAndWarmUpFramesAreLeftOut()
    {
        var meter = new FrameMeter(warmUpFrames: 3, maxStepsPerFrame: 6);
        for (int frame = 0; frame < 10; frame++)
        {
            meter.BeginFrame();
            meter.Paced(1, 1 / 60.0);
            Thread.SpinWait(2000);
            meter.EndUpdate();
            Thread.SpinWait(2000);
            meter.EndSubmit(frameBatches: 2, frameListBatches: 3);
            meter.EndFlush();
            Thread.SpinWait(2000);
            meter.EndPresent();
        }
        meter.Stop();

        string summary = meter.Summary();
        Assert.Equal(7, Field(summary, "measured"));
        double phases = Field(summary, "update_ms") + Field(summary, "submit_ms") + Field(summary, "flush_ms") + Field(summary, "present_ms");
        // The whole and the four phases are each printed to a thousandth of a millisecond, so their
        // roundings may add up to five halves of a thousandth.
        Assert.Equal(Field(summary, "whole_ms"), phases, 0.0026);
        Assert.Equal(2, Field(summary, "draw_calls"));
    }
}
