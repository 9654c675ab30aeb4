namespace Mosslight.Desktop;

/// <summary>The look of every model: two bands of light, one highlight, an ink line, and the flash of a hit.</summary>
internal static class MeshShader
{
    /// <summary>The vectors that every driver lets one call read.</summary>
    public const int Capacity = 1024;

    /// <summary>
    /// An instance is its tint, its rim, its shear with its outline's lift, then three rows for each bone.
    /// </summary>
    public const int HeaderLength = 3;

    /// <summary>In design units, however large a model is shown.</summary>
    public const float WidestOutline = 4.5f;

    public static readonly string Vertex = FormattableString.Invariant($$"""
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec3 traits;
        layout(std140) uniform Instances { vec4 data[{{Capacity}}]; };
        uniform int stride;
        uniform float mirror;
        out vec4 paint;
        out vec4 facing; // The normal, and 1 where light falls at all.
        flat out vec4 rim;
        void main()
        {
            int first = gl_InstanceID * stride;
            int bone = first + {{HeaderLength}} + 3 * int(traits.x);
            vec4 x = data[bone], y = data[bone + 1], z = data[bone + 2];
            vec4 local = vec4(position, 1.0);
            vec3 point = vec3(dot(x, local), dot(y, local), dot(z, local));
            vec3 turned = normal * mat3(cross(y.xyz, z.xyz), cross(z.xyz, x.xyz), cross(x.xyz, y.xyz));
            turned *= mirror * inversesqrt(dot(turned, turned) + 1e-20);
            point.z = dot(data[first + 2].xyz, vec3(point.yz, 1.0));

            float width = min(traits.z * length(x.xyz), {{WidestOutline}});
            point += width * vec3(turned.xy, 0.5 + data[first + 2].w * min(turned.y, 0.0));
            gl_Position = project(point);

            bool isInk = traits.z > 0.0;
            vec4 tint = data[first];
            paint = color * (isInk ? vec4(1.0, 1.0, 1.0, tint.a) : tint);
            rim = isInk ? vec4(0.0) : data[first + 1];
            facing = vec4(turned, traits.y);
        }
        """);

    public const string Fragment = """
        const vec3 Sun = vec3(-0.45, 0.5, -0.74);
        const vec3 Shade = vec3(0.62, 0.62, 0.82);
        in vec4 paint;
        in vec4 facing;
        flat in vec4 rim;
        out vec4 result;
        void main()
        {
            vec3 normal = facing.xyz * inversesqrt(dot(facing.xyz, facing.xyz) + 1e-20);
            float light = dot(normal, Sun);
            vec3 lit = paint.rgb * mix(Shade, vec3(1.0), smoothstep(-0.03, 0.04, light));
            lit = mix(lit, vec3(1.0), 0.17 * smoothstep(0.925, 0.95, light));
            vec3 shown = mix(paint.rgb, lit, facing.w);
            shown = mix(shown, rim.rgb, clamp(rim.a * (1.0 + 0.7 * normal.z), 0.0, 1.0));
            result = vec4(shown * paint.a, paint.a);
        }
        """;
}
