namespace Hearthside.Desktop.Host;

/// <summary>
/// Where one window frame's time went, in milliseconds: the part before the GL calls (device input, the
/// autopilot, the engine step, collecting the 3D plan, building the UI draw list) and the GL part
/// (submitting the 3D plan and the UI, and the present that waits for the rasteriser).
/// </summary>
internal sealed class FramePhases
{
    /// <summary>Reading the devices into the input state.</summary>
    public double Input { get; set; }

    /// <summary>The autopilot's tick: its planning and the input it holds.</summary>
    public double Autopilot { get; set; }

    public double Step { get; set; }

    /// <summary>The scene walk into a frame plan.</summary>
    public double Collect { get; set; }

    public double UiBuild { get; set; }

    /// <summary>The 3D plan's draw calls.</summary>
    public double Submit { get; set; }

    public double UiDraw { get; set; }

    /// <summary>The end of the frame: the buffer swap, which waits for the rasteriser.</summary>
    public double Present { get; set; }

    /// <summary>The frame's time outside GL.</summary>
    public double Cpu => Input + Autopilot + Step + Collect + UiBuild;
}
