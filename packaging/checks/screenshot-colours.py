#!/usr/bin/env python3
"""Checks a screenshot's size and that each colour given covers at least its share of the pixels.

usage: screenshot-colours.py FILE WIDTHxHEIGHT RRGGBB:SHARE...   (a pixel within 10 of each channel counts)
"""
import struct
import sys
import zlib


def read_png(path):
    """The pixels of an 8-bit RGB or RGBA PNG without interlacing, as rows of (r, g, b)."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    at, chunks, header = 8, [], None
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        at += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}")
    step = 3 if colour == 2 else 4
    raw = zlib.decompress(b"".join(chunks))
    stride = width * step
    rows, previous = [], bytearray(stride)
    for y in range(height):
        kind = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            left = line[i - step] if i >= step else 0
            up = previous[i]
            corner = previous[i - step] if i >= step else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append([tuple(line[x:x + 3]) for x in range(0, stride, step)])
        previous = line
    return width, height, rows


def main(args):
    if len(args) < 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    width, height, rows = read_png(args[0])
    problems = []
    if f"{width}x{height}" != args[1]:
        problems.append(f"the screenshot is {width}x{height}, not {args[1]}")
    pixels = [p for row in rows for p in row]
    for wanted in args[2:]:
        hex_colour, share = wanted.split(":")
        colour = tuple(int(hex_colour[i:i + 2], 16) for i in (0, 2, 4))
        close = sum(1 for p in pixels if all(abs(a - b) <= 10 for a, b in zip(p, colour)))
        if close / len(pixels) < float(share):
            problems.append(f"#{hex_colour} covers {close / len(pixels):.3f} of the screenshot, less than {share}")
    for problem in problems:
        print(problem)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
