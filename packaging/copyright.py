#!/usr/bin/env python3
"""Writes the copyright file of a package: who holds each file the game ships and under which licence.

It is made from what is shipped, so a new font or library is covered the day it arrives: every font of
assets/font/ from the licence file beside it (FONT.LICENSE.txt), every library from the published
deps.json with its NuGet package's own metadata (or packaging/licenses/libraries.json where that says
too little), and the game's own files. A shipped file that none of these claims, a font without its
licence file, or a library whose licence cannot be told stops the build with one line naming it.

The output is Debian's machine-readable copyright format; the Windows packages ship the same text.

usage: copyright.py APP_FOLDER PACKAGE_FOLDER [--prefix usr/lib/wrenlow/]
  APP_FOLDER      the published game (its Wrenlow.Desktop.deps.json and assets/font/)
  PACKAGE_FOLDER  NuGet's package folder the game was restored from
"""
import argparse
import glob
import json
import os
import re
import sys
import xml.etree.ElementTree as ET

HERE = os.path.dirname(os.path.abspath(__file__))
LICENSES = os.path.join(HERE, "licenses")
DEPS = "Wrenlow.Desktop.deps.json"

# How a font's licence file names its licence, and the short name the copyright format uses for it.
FONT_LICENCES = [
    (r"SIL Open Font License,? (Version )?1\.1", "OFL-1.1"),
    (r"CC BY-SA 3\.0|Attribution-ShareAlike 3\.0", "CC-BY-SA-3.0"),
    (r"CC BY 4\.0|Attribution 4\.0", "CC-BY-4.0"),
    (r"Apache License,? (Version )?2\.0", "Apache-2.0"),
    (r"Ubuntu Font Licen[cs]e,? (Version )?1\.0", "UFL-1.0"),
    (r"GNU General Public License.*(version 2|v2)", "GPL-2"),
    (r"Bitstream Vera", "Bitstream-Vera"),
    # George Douros's own words for his fonts (Symbola), which Debian records as their licence.
    (r"Fonts are free for any use", "Symbola"),
]


class Missing(Exception):
    pass


def licence_text(short):
    path = os.path.join(LICENSES, short + ".txt")
    if not os.path.exists(path):
        raise Missing(f"no text of the licence {short}: add packaging/licenses/{short}.txt")
    with open(path, encoding="utf-8") as f:
        return f.read()


def indented(text):
    """A licence text as the body of a field: each line one space in, an empty line a lone '.'."""
    lines = text.strip("\n").splitlines()
    return "\n".join(" " + line.rstrip() if line.strip() else " ." for line in lines)


def pattern(prefix, relative):
    # Patterns are separated by spaces, so a space inside a name is matched by '?'.
    return prefix + relative.replace(" ", "?")


def stanza(files, copyright, short, text, comment=None):
    out = [f"Files: {' '.join(files)}", f"Copyright: {copyright}", f"License: {short}", indented(text)]
    if comment:
        out.append(f"Comment: {comment}")
    return "\n".join(out)


def fonts(app, prefix):
    folder = os.path.join(app, "assets", "font")
    stanzas, claimed = [], set()
    for font in sorted(glob.glob(os.path.join(folder, "*.ttf")) + glob.glob(os.path.join(folder, "*.otf"))):
        name = os.path.basename(font)
        licence_file = os.path.splitext(font)[0] + ".LICENSE.txt"
        if not os.path.exists(licence_file):
            raise Missing(f"assets/font/{name}: no licence file beside it ({os.path.basename(licence_file)})")
        with open(licence_file, encoding="utf-8") as f:
            text = f.read()
        short = next((s for rx, s in FONT_LICENCES if re.search(rx, text, re.IGNORECASE)), None)
        if short is None:
            raise Missing(f"assets/font/{os.path.basename(licence_file)}: names no licence this script knows (add it to FONT_LICENCES)")
        holders = [re.sub(r"^Copyright\s*(\(c\)|©)?\s*", "", re.sub(r"\s+", " ", line.strip())).rstrip(",")
                   for line in text.splitlines() if re.match(r"\s*Copyright\b", line)]
        if not holders:
            raise Missing(f"assets/font/{os.path.basename(licence_file)}: no 'Copyright' line")
        shipped = [f"assets/font/{name}", f"assets/font/{os.path.basename(licence_file)}"]
        claimed.update(shipped)
        stanzas.append(stanza([pattern(prefix, f) for f in shipped], "\n ".join(dict.fromkeys(holders)), short, text,
                              f"The font file {name}; where it comes from is told at the head of the licence text."))
    return stanzas, claimed


def nuspec(package_folder, name, version):
    folder = os.path.join(package_folder, name.lower(), version)
    specs = glob.glob(os.path.join(folder, "*.nuspec"))
    if not specs:
        return folder, {}
    root = ET.parse(specs[0]).getroot()
    fields = {}
    for element in root.iter():
        tag = element.tag.split("}")[-1]
        if tag in ("license", "copyright", "authors", "projectUrl") and element.text:
            fields[tag] = element.text.strip()
            if tag == "license":
                fields["license_type"] = element.get("type")
    return folder, fields


def libraries(app, package_folder, prefix):
    with open(os.path.join(LICENSES, "libraries.json"), encoding="utf-8") as f:
        known = {k: v for k, v in json.load(f).items() if not k.startswith("_")}
    with open(os.path.join(app, DEPS), encoding="utf-8") as f:
        deps = json.load(f)
    target = list(deps["targets"].values())[-1]
    stanzas, claimed = [], set()
    for key, assets in target.items():
        kind = deps["libraries"][key]["type"]
        if kind == "project":
            continue
        name, version = key.split("/")
        files = sorted({os.path.basename(path) for part in ("runtime", "native") for path in assets.get(part, {})
                        if os.path.exists(os.path.join(app, os.path.basename(path)))})
        if not files:
            continue  # a package that only brings others in
        # The runtime pack is named for its system ("…Runtime.linux-x64"); one entry serves every system.
        entry = known.get(re.sub(r"\.(linux|win|osx)-[a-z0-9]+$", "", name), {})
        folder, package_meta = nuspec(package_folder, name.removeprefix("runtimepack."), version)
        short = entry.get("license")
        if short:
            text = licence_text(short)
        elif package_meta.get("license_type") == "expression" and re.fullmatch(r"[A-Za-z0-9.\-]+", package_meta.get("license", "")):
            short = package_meta["license"]
            text = licence_text(short)
        elif package_meta.get("license_type") == "file":
            short = "other"
            with open(os.path.join(folder, package_meta["license"]), encoding="utf-8") as f:
                text = f.read()
        else:
            raise Missing(f"{name} {version}: its licence cannot be told; describe it in packaging/licenses/libraries.json")
        holders = entry.get("copyright") or re.sub(r"^(©|Copyright|\(c\))\s*", "", package_meta.get("copyright", ""), flags=re.IGNORECASE)
        holders = re.sub(r"\.?\s*All rights reserved\.?$", "", holders) or package_meta.get("authors")
        if not holders:
            raise Missing(f"{name} {version}: no copyright holder known; describe it in packaging/licenses/libraries.json")
        about = f"{entry.get('name', name)}, version {version}" + (f" ({package_meta['projectUrl']})" if package_meta.get("projectUrl") else "") + "."
        if entry.get("also"):
            about += " " + entry["also"]
        claimed.update(files)
        stanzas.append(stanza([pattern(prefix, f) for f in files], holders, short, text, about))
    return stanzas, claimed


def own_file(relative):
    """The game's own: its assemblies and their symbols, the program, its settings and every asset but the fonts."""
    base = os.path.basename(relative)
    return (relative.startswith("assets/") and not relative.startswith("assets/font/")
            or re.fullmatch(r"(Wrenlow(\.[A-Za-z.]+)?\.(dll|pdb|json)|wrenlow|Wrenlow\.exe|COPYRIGHT\.txt|dotnet-THIRD-PARTY-NOTICES\.txt)", base) is not None)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("app")
    parser.add_argument("packages")
    parser.add_argument("--prefix", default="")
    args = parser.parse_args()
    try:
        font_stanzas, font_files = fonts(args.app, args.prefix)
        library_stanzas, library_files = libraries(args.app, args.packages, args.prefix)
        shipped = [os.path.relpath(os.path.join(d, f), args.app).replace(os.sep, "/")
                   for d, _, names in os.walk(args.app) for f in names]
        stray = sorted(f for f in shipped if f not in font_files and f not in library_files and not own_file(f))
        if stray:
            raise Missing(f"{stray[0]}: shipped, but no library or font of the game claims it"
                          + (f" (and {len(stray) - 1} more)" if len(stray) > 1 else ""))
    except Missing as missing:
        print(f"copyright: {missing}", file=sys.stderr)
        return 1
    header = "\n".join([
        "Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/",
        "Upstream-Name: Wrenlow",
        "Upstream-Contact: The Wrenlow developers",
        "Comment: Every file of the game with who holds it and its licence: the game's own, the libraries",
        " and the .NET runtime it carries, and each font it draws its texts with.",
    ])
    own = stanza(["*"], "2027 The Wrenlow developers", "Wrenlow", licence_text("Wrenlow"))
    print("\n\n".join([header, own, *library_stanzas, *font_stanzas]))
    return 0


if __name__ == "__main__":
    sys.exit(main())
