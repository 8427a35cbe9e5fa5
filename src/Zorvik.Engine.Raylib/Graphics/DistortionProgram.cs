using System.Reflection;
using System.Text;
using Raylib_cs;
using Zorvik.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The fragment program of distortion draws (Distortion.fs). Each global texture whose name is a sampler of the
/// program is bound to it, so the program chooses the grabbed picture it reads by name.
/// </summary>
internal sealed unsafe class DistortionProgram : IDisposable
{
    private const string SourceName = "Zorvik.Engine.Raylib.Graphics.Distortion.fs";

    private readonly Dictionary<string, int> samplerLocations = [];
    private readonly int viewOriginLocation;
    private readonly int viewSizeLocation;
    private readonly int fullOffsetLocation;

    public DistortionProgram()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(SourceName)
            ?? throw new InvalidOperationException($"The distortion shader {SourceName} is not in the assembly.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        byte[] source = Encoding.UTF8.GetBytes(reader.ReadToEnd() + "\0");
        fixed (byte* fragment = source)
            shader = LoadShaderFromMemory(null, (sbyte*)fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The distortion shader failed to compile.");
        viewOriginLocation = GetShaderLocation(shader, "viewOrigin");
        viewSizeLocation = GetShaderLocation(shader, "viewSize");
        fullOffsetLocation = GetShaderLocation(shader, "fullOffset");
    }

    public Shader shader { get; }

    /// <summary>Sets where the view lies in the window, in window pixels; a full offset moves a share of its width.</summary>
    public void SetView(PixelRect view)
    {
        SetShaderValue(shader, viewOriginLocation, new Vector2(view.x, view.y), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, viewSizeLocation, new Vector2(view.width, view.height), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, fullOffsetLocation, IGraphicsDevice.DistortionFullOffsetShare * view.width, ShaderUniformDataType.Float);
    }

    /// <summary>Binds the grabbed textures for the next batch draw; rlgl forgets extra textures after each one.</summary>
    public void BindGlobals(Dictionary<string, RenderTexture2D> globals)
    {
        foreach ((string name, RenderTexture2D target) in globals)
        {
            if (!samplerLocations.TryGetValue(name, out int location))
            {
                location = GetShaderLocation(shader, name);
                samplerLocations[name] = location;
            }

            if (location >= 0)
            {
                SetShaderValueTexture(shader, location, target.Texture);
            }
        }
    }

    public void Dispose() => UnloadShader(shader);
}
