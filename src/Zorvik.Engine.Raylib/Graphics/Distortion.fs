#version 330

// Bends the picture behind a draw. The draw's texture is an offset map: red moves the sample along the screen's
// x, green along its y (up), 0.5 meaning no move; the vertex alpha scales the move and the map's alpha is the
// draw's coverage. The grabbed picture covers the view, bottom row first, like the window's pixels.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _GrabTextureMobile;

// The view's bottom-left corner and size in window pixels, and the move at full strength in window pixels.
uniform vec2 viewOrigin;
uniform vec2 viewSize;
uniform float fullOffset;

out vec4 finalColor;

void main()
{
    vec4 offsetMap = texture(texture0, fragTexCoord);
    vec2 offset = (offsetMap.rg * 2.0 - 1.0) * fullOffset * fragColor.a;
    vec2 at = (gl_FragCoord.xy + offset - viewOrigin) / viewSize;
    finalColor = vec4(texture(_GrabTextureMobile, at).rgb * fragColor.rgb, offsetMap.a);
}
