/*
 * Builds an OpenGL program from two embedded shader sources and sets its uniforms by name. The
 * constructor puts the same preamble before both stages, links them and ties each sampler to its
 * texture unit, throwing with the driver's log if a step fails. Set writes to whichever program is
 * in use, so call Use first.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>A pair of the shaders in <c>Shaders/</c>, compiled with some words defined. It lasts as long as the window.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint program;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(Gpu gpu, string vertex, string fragment, params string[] defines)
    {
        gl = gpu.Gl;
        program = gpu.Make(Gpu.Kind.Program);
        string[] words = [.. defines, gpu.IsSoftware ? "SOFTWARE" : "HARDWARE", $"PATTERN_METRES {Patterns.Metres}.0"];
        string extensions = gpu.Gathers ? "#extension GL_ARB_gpu_shader5 : enable\n#define GATHERS\n" : "";
        // GLSL wants the version before anything else, and extensions before any other code.
        string preamble = $"#version 330 core\n{extensions}{string.Concat(words.Select(word => $"#define {word}\n"))}";
        Attach(GLEnum.VertexShader, preamble, $"{vertex}.vert");
        Attach(GLEnum.FragmentShader, preamble, $"{fragment}.frag");
        gl.LinkProgram(program);
        if (gl.GetProgram(program, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertex} and {fragment}: {gl.GetProgramInfoLog(program)}");
        Use();
        // StillShadows becomes the uniform stillShadows on unit 3, its place in the enum. A
        // sampler that the program lacks has location -1, which OpenGL ignores.
        foreach (Sampler sampler in Enum.GetValues<Sampler>())
            gl.Uniform1(Location(JsonNamingPolicy.CamelCase.ConvertName(sampler.ToString())), (int)sampler);
    }

    public void Use() => gl.UseProgram(program);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Location(uniform), value);

    /// <summary>
    /// Sent untransposed: the matrix's rows become the shader's columns, so a row vector times the
    /// matrix here is the matrix times a column vector there.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Location(uniform), 1, false, (float*)&value);

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    void Attach(GLEnum stage, string preamble, string file)
    {
        uint shader = gl.CreateShader(stage);
        // Restarts the line count, so that errors in the log point into the file itself and not
        // into the joined text.
        gl.ShaderSource(shader, $"{preamble}{Source("common.glsl")}#line 1\n{Source(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // Only marks the shader: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }

    int Location(string uniform) =>
        locations.TryGetValue(uniform, out int known)
            ? known
            : locations[uniform] = gl.GetUniformLocation(program, uniform);
}
