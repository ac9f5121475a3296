namespace Tombfang.Desktop.Tests;

public class FrameClockTests
{
    [Theory]
    [InlineData(true, 0.5f, 1f / 60f)]       // scripted runs ignore the measured time
    [InlineData(true, 0.001f, 1f / 60f)]
    [InlineData(false, 0.02f, 0.02f)]        // live runs step what was measured
    [InlineData(false, 0.1f, 0.1f)]          // up to the longest frame
    [InlineData(false, 2.5f, 0.1f)]          // a stall is cut to it
    [InlineData(false, 0f, 1f / 60f)]        // the first frame measures nothing
    [InlineData(false, float.NaN, 1f / 60f)]
    public void Steps_fixed_frames_when_scripted_and_bounded_measured_ones_otherwise(bool fixedFrames, float measured, float expected)
    {
        Assert.Equal(expected, new FrameClock(fixedFrames).Next(measured), 6);
    }
}
