namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Turns a distance field into coverage: the outline is where the field crosses <c>threshold</c>, and the edge is
/// smoothed over about one screen pixel whatever the scale, which keeps text crisp at every size.
/// </summary>
internal static class SdfShader
{
    public const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float threshold;
        out vec4 finalColor;

        void main()
        {
            float distance = texture(texture0, fragTexCoord).r;
            float smoothing = 0.5 * fwidth(distance);
            float coverage = smoothstep(threshold - smoothing, threshold + smoothing, distance);
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;
}
