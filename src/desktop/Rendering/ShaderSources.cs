namespace GaleBlade.Desktop;

/// <summary>
/// The GLSL of the renderer's own shaders. Positions reach the fragment stage in engine world space,
/// so light, fog and rim work in the engine's axes; only the view matrix mirrors z for OpenGL.
/// </summary>
/// <remarks>
/// Normals come from the screen-space slope of the world position: every face is flat whatever the
/// mesh carries, and meshes without normals light the same way. <c>depthBias</c> pulls a surface
/// towards the eye in depth only, so that a pass drawing it again wins the depth test against its
/// first drawing, which may have reached the card through another transform (merged, or instanced).
/// </remarks>
public static class ShaderSources
{
    public const string SingleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform float depthBias;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z -= depthBias * gl_Position.w;
        }
        """;

    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float depthBias;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
            gl_Position.z -= depthBias * gl_Position.w;
        }
        """;

    const string Common = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform float reflectivity;
        uniform mat4 reflectionClip;
        uniform vec4 tint;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float fogShare;
        out vec4 finalColor;

        vec3 FaceNormal(vec3 toCamera)
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            return dot(n, toCamera) < 0.0 ? -n : n;
        }

        vec4 BaseColor()
        {
            return fragColor * tint * texture(texture0, fragUv);
        }

        // A mirror camera's picture laid back onto the mirror from where that camera stood: each point of the
        // surface shows what the mirror camera saw through it, wherever the camera looking at the surface stands.
        // Beyond the edges of that picture there is nothing to show.
        vec3 Reflected(vec3 color)
        {
            if (reflectivity <= 0.0) return color;
            vec4 clip = reflectionClip * vec4(fragWorld, 1.0);
            if (clip.w <= 0.0) return color;
            vec2 picture = clip.xy / clip.w * 0.5 + 0.5;
            if (any(lessThan(picture, vec2(0.0))) || any(greaterThan(picture, vec2(1.0)))) return color;
            return mix(color, texture(texture1, picture).rgb, reflectivity);
        }

        vec3 Fogged(vec3 color, float distance)
        {
            float amount = clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) * fogColor.a * fogShare;
            return mix(color, fogColor.rgb, amount);
        }
        """;

    public const string LitFragment = Common + """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        void main()
        {
            vec3 toCamera = cameraPosition - fragWorld;
            vec3 normal = FaceNormal(toCamera);
            vec4 base = BaseColor();
            float diffuse = max(dot(normal, -sunDirection), 0.0);
            vec3 lit = base.rgb * (ambientColor + sunColor * diffuse);
            finalColor = vec4(Fogged(Reflected(lit), length(toCamera)), base.a);
        }
        """;

    public const string UnlitFragment = Common + """
        void main()
        {
            vec4 base = BaseColor();
            finalColor = vec4(Fogged(Reflected(base.rgb), length(cameraPosition - fragWorld)), base.a);
        }
        """;

    /// <summary>One colour over the whole surface, as a silhouette; the haze still covers it.</summary>
    public const string FlatFragment = Common + """
        void main()
        {
            finalColor = vec4(Fogged(tint.rgb, length(cameraPosition - fragWorld)), tint.a);
        }
        """;

    /// <summary>Added over the picture: strongest where the surface turns away from the eye.</summary>
    public const string RimGlowFragment = Common + """
        uniform float intensity;
        uniform float power;
        void main()
        {
            vec3 toCamera = cameraPosition - fragWorld;
            vec3 normal = FaceNormal(toCamera);
            float facing = clamp(dot(normal, normalize(toCamera)), 0.0, 1.0);
            float rim = pow(1.0 - facing, max(power, 0.01)) * intensity;
            // The glow's own colour: the body's vertex colours stay out of it.
            vec4 base = tint;
            finalColor = vec4(base.rgb * rim * base.a, 1.0);
        }
        """;
}
