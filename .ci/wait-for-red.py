"""Waits until a patch of the X11 root window has a mean red within a range, looking every few milliseconds:
wait-for-red.py LEFT TOP WIDTH HEIGHT LOW HIGH SECONDS [PID]
Exits 0 once it has, 1 when the seconds run out or the process PID ends first. Asking the X server for a small patch
costs well under a millisecond, so the moment is known far more closely than with one screenshot program per look."""
import ctypes
import os
import sys
import time

left, top, width, height = (int(value) for value in sys.argv[1:5])
low, high, seconds = float(sys.argv[5]), float(sys.argv[6]), float(sys.argv[7])
watched = int(sys.argv[8]) if len(sys.argv) > 8 else None

x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]
x11.XGetPixel.restype = ctypes.c_ulong
x11.XGetPixel.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int]
ALL_PLANES = ctypes.c_ulong(-1).value
Z_PIXMAP = 2


class Image(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int), ("red_mask", ctypes.c_ulong),
                ("green_mask", ctypes.c_ulong), ("blue_mask", ctypes.c_ulong), ("obdata", ctypes.c_void_p),
                ("create_image", ctypes.c_void_p), ("destroy_image", ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p))]


def alive():
    try:
        os.kill(watched, 0)
        return True
    except OSError:
        return False


display = x11.XOpenDisplay(None)
if not display:
    sys.exit("There is no display.")
root = x11.XDefaultRootWindow(display)
deadline = time.monotonic() + seconds
while time.monotonic() < deadline and (watched is None or alive()):
    image = x11.XGetImage(display, root, left, top, width, height, ALL_PLANES, Z_PIXMAP)
    if image:
        fields = ctypes.cast(image, ctypes.POINTER(Image)).contents
        red_mask = fields.red_mask
        shift = (red_mask & -red_mask).bit_length() - 1
        reds = sum((x11.XGetPixel(image, x, y) & red_mask) >> shift for y in range(height) for x in range(width))
        fields.destroy_image(image)
        mean = reds / (width * height) / (red_mask >> shift)
        if low < mean < high:
            sys.exit(0)
    time.sleep(0.005)
sys.exit(1)
