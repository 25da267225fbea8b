/*
 * Lets drawing code limit later drawing to a shape marked in the stencil buffer, by calling OpenGL
 * through raw function pointers. Init runs first: it resolves the pointers, then asks the window's
 * frame buffer for its stencil depth, and leaves the outcome in Available, Problem and Bits. The
 * short wrappers at the end call straight through those static pointers without checking them, so
 * they may be used only after Init has returned true.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// The few stencil calls the drawing layer has no wrapper for. The native library keeps its loaded GL entry points in
/// exported pointer variables, so these go to exactly the same context as everything else it draws.
/// </summary>
internal static unsafe class GlStencil
{
    public const uint STENCIL_TEST = 0x0B90;
    public const uint STENCIL_BUFFER_BIT = 0x0400;
    public const uint ALWAYS = 0x0207, EQUAL = 0x0202, NOTEQUAL = 0x0205;
    public const uint KEEP = 0x1E00, REPLACE = 0x1E01;
    private const uint FRAMEBUFFER = 0x8D40, STENCIL = 0x1802, ATTACHMENT_STENCIL_SIZE = 0x2217;

    private static delegate* unmanaged<uint, void> s_enable, s_disable, s_clear;
    private static delegate* unmanaged<int, void> s_clearStencil;
    private static delegate* unmanaged<uint, int, uint, void> s_func;
    private static delegate* unmanaged<uint, uint, uint, void> s_op;
    private static delegate* unmanaged<uint, void> s_mask;
    private static delegate* unmanaged<uint, uint, uint, int*, void> s_attachParam;

    public static bool Available { get; private set; }
    public static string? Problem { get; private set; }
    /// <summary>
    /// Stays 0 if Init fails before the query; -1 means the depth could not be read, which still
    /// counts as available.
    /// </summary>
    public static int Bits { get; private set; }

    /// <summary>Looks the entry points up; call once the window (and so the GL context) exists.</summary>
    public static bool Init()
    {
        try
        {
            var lib = NativeLibrary.Load(Rlgl.NativeLibName, typeof(Rlgl).Assembly, null);
            s_enable = (delegate* unmanaged<uint, void>)Fn(lib, "glad_glEnable");
            s_disable = (delegate* unmanaged<uint, void>)Fn(lib, "glad_glDisable");
            s_clear = (delegate* unmanaged<uint, void>)Fn(lib, "glad_glClear");
            s_clearStencil = (delegate* unmanaged<int, void>)Fn(lib, "glad_glClearStencil");
            s_func = (delegate* unmanaged<uint, int, uint, void>)Fn(lib, "glad_glStencilFunc");
            s_op = (delegate* unmanaged<uint, uint, uint, void>)Fn(lib, "glad_glStencilOp");
            s_mask = (delegate* unmanaged<uint, void>)Fn(lib, "glad_glStencilMask");
            s_attachParam = (delegate* unmanaged<uint, uint, uint, int*, void>)Fn(lib, "glad_glGetFramebufferAttachmentParameteriv");
            Available = true;
            int bits = StencilBits();
            // Only a definite 0 rules stencilling out: 8 passes, and so does -1, where the query
            // gave no answer.
            if (bits == 0) { Available = false; Problem = "the window has no stencil buffer"; }
            Bits = bits;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException or BadImageFormatException)
        {
            Available = false;
            Problem = e.Message;
        }
        return Available;
    }

    private static IntPtr Fn(IntPtr lib, string name)
    {
        if (!NativeLibrary.TryGetExport(lib, name, out var slot)) throw new EntryPointNotFoundException(name);
        // The export is the address of a variable, not of the function, so it is read once to get
        // the callable pointer; zero there means GL never supplied that function.
        var fn = *(IntPtr*)slot;
        if (fn == IntPtr.Zero) throw new InvalidOperationException($"{name} is not loaded");
        return fn;
    }

    /// <summary>Stencil bits of the window's frame buffer (-1 when it cannot be asked).</summary>
    public static int StencilBits()
    {
        if (s_attachParam == null) return -1;
        int v = -1;
        // Binds the default frame buffer so the query concerns the window, and leaves it bound: a
        // caller drawing into a render texture must bind that again.
        Rlgl.DisableFramebuffer();
        s_attachParam(FRAMEBUFFER, STENCIL, ATTACHMENT_STENCIL_SIZE, &v);
        return v;
    }

    public static void Enable() => s_enable(STENCIL_TEST);
    public static void Disable() => s_disable(STENCIL_TEST);
    /// <summary>
    /// glClear obeys the stencil write mask, so the mask is opened first; it stays at 0xFF
    /// afterwards, replacing any earlier WriteMask.
    /// </summary>
    public static void Clear() { s_mask(0xFF); s_clearStencil(0); s_clear(STENCIL_BUFFER_BIT); }
    public static void Func(uint func, int reference) => s_func(func, reference, 0xFF);
    public static void Op(uint fail, uint zfail, uint pass) => s_op(fail, zfail, pass);
    public static void WriteMask(uint mask) => s_mask(mask);
}
