"""Fails when a PNG screenshot is missing or a single colour. Reads the PNG with the standard library only."""
import struct
import sys
import zlib


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, width, height, ctype = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
            if depth != 8:
                raise ValueError("only 8-bit PNGs are checked")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    channels = {0: 1, 2: 3, 4: 2, 6: 4}[ctype]
    raw = zlib.decompress(idat)
    stride = width * channels
    if len(raw) < height * (1 + stride):
        raise ValueError("the image data is shorter than its size")
    # A row filtered against the one above (the common case) is undone for the whole row at once: the bytes are
    # added as one big number, with the carries kept inside each byte.
    low = int.from_bytes(b"\x7f" * stride, "big")
    high = int.from_bytes(b"\x80" * stride, "big")
    prev = bytes(stride)
    rows = []
    i = 0
    for _ in range(height):
        filt = raw[i]
        cur = raw[i + 1:i + 1 + stride]
        i += 1 + stride
        if filt == 2:
            a = int.from_bytes(cur, "big")
            b = int.from_bytes(prev, "big")
            line = (((a & low) + (b & low)) ^ ((a ^ b) & high)).to_bytes(stride, "big")
        elif filt in (1, 3, 4):
            line = bytearray(cur)
            if filt == 1:
                for x in range(channels, stride):
                    line[x] = (line[x] + line[x - channels]) & 255
            elif filt == 3:
                for x in range(channels):
                    line[x] = (line[x] + (prev[x] >> 1)) & 255
                for x in range(channels, stride):
                    line[x] = (line[x] + ((line[x - channels] + prev[x]) >> 1)) & 255
            else:
                # With nothing to the left, the predictor is the byte above.
                for x in range(channels):
                    line[x] = (line[x] + prev[x]) & 255
                for x in range(channels, stride):
                    a = line[x - channels]
                    b = prev[x]
                    c = prev[x - channels]
                    pa = b - c if b > c else c - b
                    pb = a - c if a > c else c - a
                    pc = a + b - c - c
                    if pc < 0:
                        pc = -pc
                    line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
            line = bytes(line)
        else:
            line = bytes(cur)
        rows.append(line)
        prev = line
    return width, height, channels, rows


def main():
    path = sys.argv[1]
    try:
        width, height, channels, rows = pixels(path)
    except (OSError, ValueError, KeyError, zlib.error) as e:
        print(f"screenshot check: cannot read {path}: {e}")
        return 1
    colours = set()
    for row in rows[::4]:
        for x in range(0, width * channels, channels * 4):
            colours.add(row[x:x + 3])
    print(f"screenshot check: {width}x{height}, {len(colours)} colours sampled")
    if len(colours) < 2:
        print("screenshot check: the picture is blank")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
